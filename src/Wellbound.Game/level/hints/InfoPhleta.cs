using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains the Jump button.</summary>
public sealed class InfoPhleta : HintTrigger
{
    public SceneObject? PhletaPanel;

    protected override SceneObject? Panel => PhletaPanel;
}
