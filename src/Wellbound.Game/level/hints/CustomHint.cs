using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger of a player's own level: its panel holds the title and text its legend line gives.</summary>
public sealed class CustomHint : HintTrigger
{
    public SceneObject? HintPanel;

    protected override SceneObject? Panel => HintPanel;
}
