using Wellbound.Platform.Input;

namespace Wellbound.Controls;

/// <summary>
/// The player's actions by the names the options file binds them under, and the keys and gamepad buttons
/// that do each by default.
/// </summary>
public static class BoundKeys
{
    public const string Left = "left";
    public const string Right = "right";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Sit = "sit";
    public const string Shoot = "shoot";
    public const string Throw = "throw";
    public const string Pause = "pause";
    public const string Restart = "restart";

    public static readonly InputActions Actions = new(
        (Left, [Key.Left, Key.A, Key.PadLeft]),
        (Right, [Key.Right, Key.D, Key.PadRight]),
        (Run, [Key.LeftShift, Key.RightShift]),
        (Jump, [Key.Space, Key.W, Key.Up, Key.PadA]),
        (Sit, [Key.S, Key.Down, Key.PadB]),
        (Shoot, [Key.J, Key.LeftControl, Key.PadX]),
        (Throw, [Key.K, Key.PadY]),
        (Pause, [Key.P, Key.PadStart]),
        (Restart, [Key.R, Key.PadBack]));

    /// <summary>The defaults alone, as a game with no options file of its own binds them.</summary>
    public static readonly InputMap Default = new(Actions);
}
