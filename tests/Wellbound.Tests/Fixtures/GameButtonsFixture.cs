using Wellbound.Controls;
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Fixtures;

/// <summary>Input with the game's virtual buttons, for tests of the engine's input pieces outside a world.</summary>
public static class GameButtonsFixture
{
    public static InputState Input()
    {
        var input = new InputState();
        input.Buttons.Define(GameButtons.Names);
        return input;
    }

    public static VirtualButtons Buttons() => Input().Buttons;
}
