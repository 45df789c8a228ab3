using Wellbound.Maps;
using Wellbound.Scenes;

namespace Wellbound.Tests.Level;

/// <summary>The shipped first level, read as a map: what it asks of a player who is learning.</summary>
public class Level1TeachingTests
{
    /// <summary>A walker who jumps at the edge clears three cells; a fourth asks for a run.</summary>
    private const int WalkableGap = 3;

    /// <summary>Over a second at a walk, the better part of one at a run, to take in what comes after a hint closes.</summary>
    private const int CellsAfterHint = 5;

    private static readonly string[] Dangers = { "Wolf", "StoneWolf", "WolfKicker", "Cactus", "SpikedBlock", "GhostHouse", "FireHouse", "Boss", "Boss2" };

    private static readonly LevelMap Map = GameContent.Level(ShippedLevels.Level1.Map);

    [Fact]
    public void Every_gap_and_pool_on_the_road_can_be_walked_over()
    {
        var road = RoadRow();
        var run = 0;
        for (var column = 0; column < Map.Width; column++)
        {
            run = Open(column, road) ? run + 1 : 0;
            Assert.True(run <= WalkableGap, $"the road is open for {run} cells at column {column}");
        }
    }

    [Fact]
    public void No_danger_gap_or_pool_waits_right_after_a_hint()
    {
        var road = RoadRow();
        for (var column = 0; column < Map.Width; column++)
        {
            if (Map.EntryAt(column, road + 1)?.Template.StartsWith("Info", StringComparison.Ordinal) != true) continue;
            for (var ahead = column + 1; ahead <= Math.Min(column + CellsAfterHint, Map.Width - 1); ahead++)
            {
                Assert.False(Open(ahead, road), $"the road opens at column {ahead}, right after the hint at {column}");
                for (var row = road + 1; row < Map.Height; row++)
                    Assert.DoesNotContain(Map.EntryAt(ahead, row)?.Template, Dangers);
            }
        }
    }

    /// <summary>The row the player starts on stands on the road's top row of ground.</summary>
    private static int RoadRow()
    {
        for (var row = 0; row < Map.Height; row++)
            for (var column = 0; column < Map.Width; column++)
                if (Map.EntryAt(column, row)?.Template == "Player") return row - 1;
        throw new InvalidOperationException("the first level places no player");
    }

    private static bool Open(int column, int road) => Map.EntryAt(column, road)?.Template != "Ground";
}
