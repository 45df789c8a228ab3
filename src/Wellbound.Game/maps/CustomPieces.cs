/*
 * Holds one fixed table of rules, one per template, saying what a player's map may place, which
 * values each piece takes and how many of it there may be. CustomMap hands the whole table to
 * MapCheck after parsing a map, and Find looks up a single rule by name. The small helpers at the
 * end build the rules that differ only in kind and values, while Number, Whole and Text come from
 * PieceProperty through the static using. Nothing here builds a piece: names, keys and defaults
 * repeat by hand what the building code uses, so both sides have to change together.
 */
using static Wellbound.Maps.PieceProperty;

namespace Wellbound.Maps;

/// <summary>
/// Every template a player's own map may use, with the values each takes, their ranges and defaults: the
/// palette of the editor and the rules a map is checked by before it is built. The defaults are the
/// pieces' own; the ranges keep a level playable (a wolf faster than the player can run is no level).
/// </summary>
public static class CustomPieces
{
    /// <summary>
    /// These four strings are the template names themselves, matched letter for letter by Find, so
    /// changing one makes maps that use the old name fail to match.
    /// </summary>
    public const string Hint = "Hint";
    public const string Well = "Well";
    public const string Player = "Player";
    public const string Camera = "Camera";

    /// <summary>
    /// Limits passed to the "title" and "text" properties of the Hint rule; the default title
    /// "HINT" takes 4 of the 40.
    /// </summary>
    public const int HintTitleLength = 40;
    public const int HintTextLength = 400;

    /// <summary>
    /// One property shared by nine hint rules, so a change of range or default reaches them all. It
    /// must stay above All: static initialisers run in textual order, and a later declaration would
    /// put an unset value into those rules.
    /// </summary>
    private static readonly PieceProperty HintWidth = Number("width", 1f, 20f, 1f, "cells to the right the hint's area reaches");

    /// <summary>
    /// Built once, when the class is initialised. Number and Whole take key, lowest, highest,
    /// default and meaning: the wagon's "drag" runs from 0 to 20 and defaults to 4, the same as
    /// PropPieces.WagonDrag, and its keys match the "speed" and "drag" that the wagon's builder
    /// accepts. Camera, Player and Well call the constructor directly because they carry counts,
    /// which the helpers do not take: Player and Well have a minimum and maximum of 1, Camera only
    /// a maximum, so it may be left out.
    /// </summary>
    public static IReadOnlyList<PieceRule> All { get; } =
    [
        Solid("Ground", "earth with grass where the sky is open above it"),
        Solid("Platform", "a floating plank to stand on"),
        Solid("Step", "a stone block, for stairs and walls"),
        Zone("Water", "a pool: falling in ends the run"),
        Zone("LossZone", "an unseen area that ends the run at once (under the map, say)"),
        Zone("SkyZone", "a high area that unlocks the \"Sky\" achievement"),
        Placed("SpikedBlock", "a block with spikes: touching it costs a life"),
        Placed("Cloud", "a cloud in the background"),
        Placed("Power", "an orb worth one laser shot"),
        Placed("Apple", "an apple for the apple counter"),
        Placed("Trampoline", "bounces the player a little higher than they fell"),
        Placed("MovingPlatform", "a platform that slides to and fro about its cell",
            Number("MoveDirection", -5f, 5f, 1f, "units a second of its first leg; negative starts leftwards")),
        Placed("Wagon", "a hand cart the player pushes",
            Number("speed", -10f, 10f, 0f, "units a second it starts rolling at"),
            Number("drag", 0f, 20f, 4f, "how fast it slows down; 0 rolls on for ever")),
        Placed("Stopper", "the buffer that breaks a wagon"),
        Placed("Wolf", "a wolf that walks at the player",
            Number("Speed", 0.5f, 10f, 3f, "units a second")),
        Placed("StoneWolf", "a wolf that throws stones",
            Number("Speed", 5f, 300f, 35f, "walking speed, times the 0.02 s step"),
            Number("RunSpeed", 5f, 400f, 150f, "running speed, times the 0.02 s step"),
            Number("AttackTimer", 0.1f, 10f, 0.3f, "seconds between stones")),
        Placed("WolfKicker", "a wolf that kicks a stone when Space is pressed near it",
            Number("StoneSpeed", 1f, 20f, 7f, "units a second of the kicked stone")),
        Placed("GhostHouse", "a house whose ghost drifts after the player",
            Number("GhostSpeed", 1f, 200f, 2f, "the ghost's smooth time in 0.02 s steps: larger is slower")),
        Placed("FireHouse", "a house that throws fireballs"),
        Placed("Boss", "the bomb-dropping boss",
            Number("Speed", 0.1f, 10f, 1f, "units a second"),
            Number("Health", 1f, 5000f, 500f, "what the lasers must take away"),
            Number("LaserDamage", 1f, 1000f, 5f, "what one laser takes")),
        Placed("Boss2", "the mace-throwing boss",
            Number("Speed", 5f, 300f, 80f, "times the 0.02 s step"),
            Whole("health", 1, 5000, 200, "what the lasers must take away"),
            Whole("LaserDamage", 1, 1000, 5, "what one laser takes"),
            Number("AttackTimer", 0.1f, 10f, 0.3f, "seconds between maces")),
        Placed("Cactus", "stings on touch; shot, two more sprout"),
        Placed("InfoJoyStick", "the hint on walking and running", HintWidth),
        Placed("InfoPhleta", "the hint on jumping", HintWidth),
        Placed("InfoOvindo", "the hint on sitting", HintWidth),
        Placed("InfoLifes", "the hint on lives and water", HintWidth),
        Placed("InfoWolfScript", "the hint on wolves and shooting", HintWidth),
        Placed("InfoCactus", "the hint on cacti", HintWidth),
        Placed("InfoHandCart", "the hint on the hand cart", HintWidth),
        Placed("InfoLetter", "the hint on the well", HintWidth),
        Placed("HintScroll", "a signpost with four pages of tips"),
        Placed(Hint, "a hint of your own: its panel opens once, the first time the player walks in",
            Text("title", HintTitleLength, "HINT", "the panel's title"),
            Text("text", HintTextLength, "", "the panel's text; \\n starts a new line"),
            HintWidth),
        new PieceRule(Camera, LevelPieceKind.Piece, "where the view starts; without one it starts on the player",
            [Number("CameraSpeed", 0.05f, 2f, 0.3f, "the view's smooth time in seconds: larger lags further behind")], MaxCount: 1),
        new PieceRule(Player, LevelPieceKind.Piece, "where the player starts",
            [
                Number("speed", 50f, 500f, 200f, "walking speed, times the 0.02 s step (200 walks 4 units a second)"),
                Number("RunSpeed", 50f, 800f, 350f, "running speed, times the 0.02 s step"),
                Number("JumpPower", 1f, 30f, 13f, "units a second upwards at the jump"),
                Number("gravityScale", 0.2f, 10f, 2.6f, "times the world's gravity"),
            ], MinCount: 1, MaxCount: 1),
        new PieceRule(Well, LevelPieceKind.Piece, "the goal: stand in it and hold SIT", [], MinCount: 1, MaxCount: 1),
    ];

    /// <summary>
    /// Walks the table in order and returns the first exact, case-sensitive match, so "Boss2"
    /// passes over "Boss" and "wolf" finds nothing. An unknown name gives null rather than an
    /// exception, which the caller has to handle.
    /// </summary>
    public static PieceRule? Find(string template)
    {
        foreach (var rule in All)
            if (rule.Template == template) return rule;
        return null;
    }

    /// <summary>
    /// The empty list means a solid takes no values of its own.
    /// </summary>
    private static PieceRule Solid(string template, string meaning) => new(template, LevelPieceKind.Solid, meaning, []);

    private static PieceRule Zone(string template, string meaning) => new(template, LevelPieceKind.Zone, meaning, []);

    /// <summary>
    /// With no properties given, params supplies an empty array, so "Apple" takes no values just as
    /// a solid does. The counts stay at PieceRule's own defaults.
    /// </summary>
    private static PieceRule Placed(string template, string meaning, params PieceProperty[] properties) =>
        new(template, LevelPieceKind.Piece, meaning, properties);
}
