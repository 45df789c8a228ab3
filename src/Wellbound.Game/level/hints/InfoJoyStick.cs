using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>A hint trigger whose panel explains the joystick.</summary>
public sealed class InfoJoyStick : HintTrigger
{
    public SceneObject? JoyStickPanel;

    protected override SceneObject? Panel => JoyStickPanel;
}
