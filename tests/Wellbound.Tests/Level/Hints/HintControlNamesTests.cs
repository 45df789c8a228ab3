/*
 * Checks that hint wording follows the input device and the key bindings. The first test goes
 * through the whole game: it loads level 1, walks the player into the jump hint and reads the
 * panel's body text. The second calls the text function directly with the default bindings and
 * needs no host.
 */
using Wellbound.Controls;
using Wellbound.Level.Hints;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Hints;

/// <summary>The shipped first level's jump hint names the controls the player has in hand as it opens.</summary>
public class HintControlNamesTests
{

    [Theory]
    [InlineData(InputDevice.Keyboard, null, "Press Space, W or Up to leap")]
    [InlineData(InputDevice.Keyboard, "Z", "Press Z to leap")]
    [InlineData(InputDevice.Gamepad, null, "Press the A button to leap")]
    [InlineData(InputDevice.Touch, null, "Press JUMP at the bottom right to leap")]
    public void The_jump_hint_names_the_jump_as_the_player_has_it(InputDevice device, string? boundTo, string opening)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // The binding is changed before the level loads. It keeps "PadA" next to the new key, yet
        // the keyboard hint is expected to name only the key.
        if (boundTo is not null)
            PlayerOptions.In(host.World).Change(o => o with { Bindings = new Dictionary<string, string[]> { ["jump"] = [boundTo, "PadA"] } });
        host.Load(SceneNames.Level1);
        host.Step(2);
        // The level starts with a hint open, which has to be closed before the player can walk.
        host.Press(HintPanels.CloseButtonName);
        // Set after the closing press and before the walk, so that this is the device in force
        // when the jump hint opens.
        host.World.Input.LastUsed = device;
        host.Warp(13.5f, 3f);
        host.Input.Stick(1f);
        Assert.True(host.StepUntil(() => host.World.Find("PhletaPanel") is not null, 60));

        var body = host.World.Find("PhletaPanel")!.FindChild("Box")!.FindChild("Body")!.Get<TextWidget>()!.Text;
        // Only the opening depends on the controls, so the rest of the hint's text may change
        // freely.
        Assert.StartsWith(opening + " over gaps, spikes and pools.", body);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, "Left or A walks left, Right or D walks right; hold Left Shift or Right Shift as well to run.")]
    [InlineData(InputDevice.Gamepad, "Push the left stick a little to walk, all the way to run; the d-pad Left button and the d-pad Right button walk too.")]
    [InlineData(InputDevice.Touch, "Drag the joystick at the bottom left. A little push walks, all the way runs.")]
    public void Walking_is_told_for_each_device(InputDevice device, string text) =>
        Assert.Equal(text, HintTexts.JoyStick(new ControlNames(device, Controls.BoundKeys.Default)));
}
