using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains the Sit button.</summary>
public sealed class InfoOvindo : HintTrigger
{
    public SceneObject? OvindoPanel;

    protected override SceneObject? Panel => OvindoPanel;
}
