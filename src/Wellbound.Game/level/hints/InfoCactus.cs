using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains a cactus.</summary>
public sealed class InfoCactus : HintTrigger
{
    public SceneObject? CactusPanel;

    protected override SceneObject? Panel => CactusPanel;
}
