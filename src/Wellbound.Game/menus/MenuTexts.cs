/*
 * Holds the wording of the menu's panels: fixed texts as constants, and three methods for what
 * depends on the player's setup. ControlsTable asks KeyNames for the bound keys on each call, so a
 * table built before a rebinding keeps the old names. Its rows must all have four cells, as
 * MenuTable.Put takes the column count from the first row and indexes every row by it. Controls
 * builds on EscapeLine, which treats any value other than EscapePausesAndGoesBack as closing the
 * game. In the long texts a lone line break after a paragraph makes the blank line before the
 * next.
 */
using Wellbound.Controls;
using Wellbound.Platform.Input;

namespace Wellbound.Menus;

/// <summary>What the menu's panels say. The font is proportional: a table is laid out in columns, not lined up with spaces.</summary>
public static class MenuTexts
{
    public const string Subtitle = "Run, jump and shoot your way to the well";

    /// <summary>The controls as bound, a row a line: what the player does, then the keyboard, the pointer and the gamepad.</summary>
    public static string[][] ControlsTable(InputMap keys) =>
    [
        ["", "KEYBOARD", "MOUSE / TOUCH", "GAMEPAD"],
        ["", "", "", ""],
        ["WALK", KeyNames.Pairs(keys, BoundKeys.Left, BoundKeys.Right, pad: false), "drag the joystick", "left stick, " + KeyNames.Pairs(keys, BoundKeys.Left, BoundKeys.Right, pad: true)],
        ["RUN", "hold " + KeyNames.Of(keys, BoundKeys.Run, pad: false), "push it all the way", "push it all the way"],
        ["JUMP", KeyNames.Of(keys, BoundKeys.Jump, pad: false), "JUMP button", KeyNames.Of(keys, BoundKeys.Jump, pad: true)],
        ["SIT", KeyNames.Of(keys, BoundKeys.Sit, pad: false), "SIT button", KeyNames.Of(keys, BoundKeys.Sit, pad: true)],
        ["SHOOT", KeyNames.Of(keys, BoundKeys.Shoot, pad: false), "SHOOT button", KeyNames.Of(keys, BoundKeys.Shoot, pad: true)],
    ];

    /// <summary>Under the controls' table, with what Escape does under the player's option.</summary>
    public static string Controls(string escape) =>
        "In every level the joystick sits at the bottom left and the JUMP, SIT and SHOOT buttons at the bottom right.\n" +
        "\n" +
        EscapeLine(escape) + " F11 or Alt+Enter switches between window and full screen.";

    /// <summary>What the Escape key does, as the options set it.</summary>
    public static string EscapeLine(string escape) => escape == PlayerOptions.EscapePausesAndGoesBack
        ? "Escape closes a panel or pauses a level; with nothing to close it asks before closing the game."
        : "Escape closes the game.";

    /// <summary>
    /// One paragraph for each danger, then one for the power pickups. The text only describes the
    /// behaviour, so a change to how an enemy acts, such as the two cacti that sprout for one shot,
    /// has to be repeated here by hand.
    /// </summary>
    public const string Enemies =
        "WOLVES chase you along the ground. Some turn round and throw stones once you are past them.\n" +
        "\n" +
        "GHOSTS fly out of haunted houses when you walk in, and float after you.\n" +
        "\n" +
        "FIRE HOUSES rain fireballs for as long as you stand inside them.\n" +
        "\n" +
        "CACTI hurt when touched. Shoot one and two more sprout further on.\n" +
        "\n" +
        "BOSSES take many shots: one drops bombs, the other throws maces.\n" +
        "\n" +
        "WATER, or a fall off the world, sends you straight back to this menu.\n" +
        "\n" +
        "POWER pickups give you one laser shot each. Lasers fly straight ahead and stop wolves, ghosts and bosses.";

    /// <summary>
    /// The amounts are typed in, not read from the game's rules. The 20 coins for a video and the
    /// 100 coins for a life also stand in the button notes of MenuStatusBar, so a new price must be
    /// changed in both places.
    /// </summary>
    public const string WellAndLives =
        "THE WELL waits at the end of each level. Step into it and hold SIT to finish: your time is saved and the next level unlocks.\n" +
        "\n" +
        "LEVEL 3 rains items on you against a 60-second countdown. Beans make you float, a magnet holds you low and a clock keeps the countdown from running out. If it runs out, the level starts over.\n" +
        "\n" +
        "LIVES: a hit by an enemy, a stone or a fireball costs one spare life. With none left, the next hit ends your run. Your first level start gives you 2.\n" +
        "\n" +
        "COINS: GET COINS plays a short video for 20 coins. BUY A LIFE trades 100 coins for one more spare life.";

    /// <summary>
    /// Describes a switch that lasts for this run only, unlike the MUSIC and EFFECTS sliders of
    /// SettingsOptions, whose values go into the player's options.
    /// </summary>
    public const string Sound =
        "Switch all music and sound effects off or on. The sound stays off until you switch it on again or close the game.";

    /// <summary>
    /// ResetQuestion.Text lists what is erased and what stays as well, so keep the two in step when
    /// the reset covers something new.
    /// </summary>
    public const string Settings =
        "Your progress is saved on this computer as you play: coins, spare lives, unlocked levels, best times, your leaderboard name and achievements.\n" +
        "\n" +
        "RESET PROGRESS erases all of it but your achievements at once, and cannot be undone. Your options stay.";

    /// <summary>
    /// Names the runtime, the libraries and the licence file as plain text, so replacing one of
    /// them means editing this too.
    /// </summary>
    public const string Credits =
        "WELLBOUND, a platform game about reaching the well.\n" +
        "\n" +
        "Made by the Wellbound team: code, levels, pixel art and sounds.\n" +
        "\n" +
        "Written in C# on .NET 10. Window, drawing and sound through Raylib (Raylib-cs); physics by Aether.Physics2D.\n" +
        "\n" +
        "Every sprite, level and sound of the game is drawn, laid out or synthesised from its own text files.\n" +
        "\n" +
        "Code and content are free under the MIT licence (the LICENSE file beside the game).\n" +
        "\n" +
        "Thanks for playing!";

    /// <summary>
    /// Counts on three timed levels and three achievements; adding a level makes the wording wrong.
    /// </summary>
    public const string HighScores =
        "Your best time in each level, and all three added up. The total decides three achievements.";

    /// <summary>
    /// By this rule a best time of 80 seconds with 5 power carried into the well gives 500 - 80 + 5
    /// = 425 points. Players' own levels are left out, as CustomLevel gives them BoardPlace.None.
    /// </summary>
    public const string LeaderBoard =
        "Each level counts in turn, from level 1 on, once you have finished it: 500 points less the seconds of your best time, plus the power you carried into its well. Faster runs score more.\n" +
        "\n" +
        "Click the box on the right to choose a user name, once and for all, and send your score. The list shows the best players.";

    /// <summary>
    /// Says "wherever you found the game" because no button of the prompt opens a rating page:
    /// RatePanelController closes the panel, sets the counter and calls the ads.
    /// </summary>
    public const string Rating =
        "Having fun on the way to the well? A few words and a rating wherever you found the game help other players find it too.\n" +
        "\n" +
        "Thank you for playing!";
}
