using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains spare lives and water.</summary>
public sealed class InfoLifes : HintTrigger
{
    public SceneObject? LifePanel;

    protected override SceneObject? Panel => LifePanel;
}
