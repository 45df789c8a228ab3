using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains the hand cart.</summary>
public sealed class InfoHandCart : HintTrigger
{
    public SceneObject? HandCartPanel;

    protected override SceneObject? Panel => HandCartPanel;
}
