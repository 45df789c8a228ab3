namespace Wellbound.Controls;

/// <summary>The game's virtual buttons, in the order devices number them; replays name them as written here.</summary>
public static class GameButtons
{
    public const string Jump = "Jump";
    public const string Sit = "Sit";
    public const string Shoot = "Shoot";

    public static readonly string[] Names = { Jump, Sit, Shoot };
}
