using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains wolves.</summary>
public sealed class InfoWolfScript : HintTrigger
{
    public SceneObject? WolfPanel;

    protected override SceneObject? Panel => WolfPanel;
}
