/*
 * Plays fixed replay scripts through LevelPlay with seed 1 and judges the run by the dump: scene,
 * lives, log, frame and the player's position. UntilFirstLostLife stops at the first loss while
 * ToTheEnd plays on past it, so the choice of method and the number of starting lives decide what
 * a test can see. The scripts act at set frames, not at places, so a change to walking speed,
 * jump, hints or map can put each later action out of step.
 */
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>
/// How far a first-time player gets: walking right at half the stick, jumping only at the gaps and
/// pools and closing each hint as it opens; and what the same walk costs a player who also jumps over
/// what stands in the way.
/// </summary>
public class NaivePlayerTests
{
    /// <summary>
    /// Each line is a frame number and an action, with the reason after the hash. The stick stays
    /// at 0.5 once set, so after the last line at frame 1440 the walk simply goes on until
    /// something takes the life.
    /// </summary>
    private const string NaiveLevel1 = """
        0 stick 0.5
        2 ui HintCloseButton    # the joystick
        126 ui HintCloseButton  # Jump
        214 press Jump          # the first gap
        323 ui HintCloseButton  # lives and water
        425 press Jump          # the first pool
        680 press Jump          # a gap
        980 press Jump          # the second pool, onto its platform
        1061 press Jump         # and off it
        1361 press Jump         # a gap
        1440 ui HintCloseButton # the cactus, which it then walks into
        """;

    /// <summary>
    /// The jump is made although it must fall short: at half stick a jump clears three cells, and
    /// this gap has five.
    /// </summary>
    private const string NaiveLevel2 = """
        0 stick 0.5             # past the fire house
        302 press Jump          # the gap of five, too wide for a walk
        """;

    /// <summary>The same walk, jumping also over what stands in the way, as a player who has read the hints.</summary>
    private const string WalkerLevel1 = """
        0 stick 0.5
        2 ui HintCloseButton
        126 ui HintCloseButton
        214 press Jump          # the gaps and pools of the first half
        323 ui HintCloseButton
        425 press Jump
        680 press Jump
        980 press Jump
        1061 press Jump
        1361 press Jump
        1440 ui HintCloseButton # the cactus
        1518 press Jump         # over it
        1574 press Jump         # onto the hand cart
        1575 ui HintCloseButton
        1636 press Jump         # off it, under the platform
        1703 ui HintCloseButton # wolves, once landed under the platform
        1740 press Jump         # the pool
        1861 press Jump         # over the wolf
        2055 press Jump         # the gap after the ghost house
        2171 press Jump         # up the steps
        2268 ui HintCloseButton # Sit
        2288 press Jump         # too early over the stone thrower, which costs us our one life
        2479 ui HintCloseButton # the well
        2534 stick 0
        2534 hold Sit
        """;

    [Fact]
    public void Walking_through_level_1_at_an_ordinary_pace_costs_one_life_for_the_one_danger_met()
    {
        // Three lives let the run go on after the one loss the script expects, and leave 2 at the
        // well. The last action comes at frame 2534, so the limit of 3000 leaves 466 frames for
        // the well to finish the level.
        var dump = LevelPlay.ToTheEnd(SceneNames.Level1, WalkerLevel1, seed: 1, lives: 3f, maxFrames: 3000);

        Assert.Equal(SceneNames.YouWinLevel1, dump.GetProperty("scene").GetString());
        Assert.Equal(2f, LevelPlay.Lives(dump));
        Assert.Single(dump.GetProperty("log").EnumerateArray(), l => l.GetString() == "Happened");
    }

    [Fact]
    public void In_level_1_a_first_timer_gets_past_half_of_the_way_to_the_well_before_losing_a_life()
    {
        var dump = LevelPlay.UntilFirstLostLife(SceneNames.Level1, NaiveLevel1, seed: 1, lives: 1f, maxFrames: 3000);

        // The run stops as soon as the life is lost, so the dump still shows level 1, with the
        // player at the place of the loss.
        Assert.Equal(SceneNames.Level1, dump.GetProperty("scene").GetString());
        Assert.Equal(0f, LevelPlay.Lives(dump));
        var map = GameContent.Level(ShippedLevels.Level1.Map);
        // The mean of the two columns, plus 0.5 to get from a cell's left edge to its middle. With
        // the player in column 4 and the well in column 100 the mark would be 52.5.
        var halfway = (Column(map, "Player") + Column(map, WellPiece.Name)) / 2f + 0.5f;
        var reached = LevelPlay.Player(dump).GetProperty("x").GetSingle();
        Assert.True(reached >= halfway, $"the first life went at x {reached}, short of the halfway mark at {halfway}");
    }

    [Fact]
    public void In_level_2_a_first_timer_walks_past_the_fire_house_unhurt_and_is_stopped_by_the_first_gap()
    {
        var dump = LevelPlay.UntilFirstLostLife(SceneNames.Level2, NaiveLevel2, seed: 1, lives: 1f, maxFrames: 600);

        // Falling into the gap ends the run by loading the menu and leaves the stored life alone,
        // hence 1 life and not 0. The frame must be at least 302, that of the jump, so a run ended
        // earlier by the fire house fails.
        Assert.Equal(SceneNames.MainMenu, dump.GetProperty("scene").GetString());
        Assert.Equal(1f, LevelPlay.Lives(dump));
        Assert.InRange(dump.GetProperty("frame").GetInt32(), 302, 600);
    }

    /// <summary>
    /// Returns the column of the first match, row by row from row 0. A template that is not on the
    /// map throws, as any made-up column would shift the halfway mark unnoticed.
    /// </summary>
    private static int Column(LevelMap map, string template)
    {
        for (var row = 0; row < map.Height; row++)
            for (var column = 0; column < map.Width; column++)
                if (map.EntryAt(column, row)?.Template == template) return column;
        throw new InvalidOperationException($"{map.Source} places no {template}");
    }
}
