namespace Wellbound;

/// <summary>Every scene the game registers, named once; the shipped levels' descriptions use these names.</summary>
public static class SceneNames
{
    /// <summary>The first scene (index 0).</summary>
    public const string MainMenu = "MainMenu";

    public const string Level1 = "Level1";
    public const string Level2 = "Level2";
    public const string GamePlay = "GamePlay";
    public const string YouWinLevel1 = "YouWinLevel1";
    public const string YouWinLevel2 = "YouWinLevel2";
    public const string YouWin = "YouWin";
    public const string Playground = "Playground";
}
