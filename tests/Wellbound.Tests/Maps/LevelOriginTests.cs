/*
 * Checks the optional origin line of a map, which shifts the lower left corner of the map away
 * from (0, 0). One test parses only, one builds a map holding a solid, a zone and a piece to see
 * that they shift alike, and one feeds faulty origin lines to the parser.
 */
using System.Numerics;
using Wellbound.Maps;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Maps;

public class LevelOriginTests
{
    /// <summary>
    /// Ground stands in columns 0 and 3 with water between, and the marker is one row up in column
    /// 1.
    /// </summary>
    private const string Map = """
        origin -10 -4.5
        legend
        '#' Ground
        '~' Water
        'x' Marker
        map
        .x..
        #~~#
        end
        """;

    [Fact]
    public void Without_an_origin_line_the_map_starts_at_the_world_origin()
    {
        Assert.Equal(Vector2.Zero, LevelMap.Parse("legend\n'#' Ground\nmap\n#\nend\n", "t").Origin);
        Assert.Equal(new Vector2(-10f, -4.5f), LevelMap.Parse(Map, "t").Origin);
    }

    [Fact]
    public void The_origin_moves_every_tile_chain_zone_and_piece_together()
    {
        // Collects the position the builder hands to the marker, as that piece creates no object
        // to look for.
        var placed = new List<Vector2>();
        var world = TestScene.Host(w =>
        {
            GameLayers.Define(w.Physics);
            var sprites = GameContent.Sprites;
            var catalogue = new LevelCatalogue()
                .Solid("Ground", sprites.Get("level_ground"))
                .Zone("Water", GameLayers.Water, sprites.Get("level_water_top"), (zone, _) => zone.Add(new WaterScript()))
                .Piece("Marker", (_, _, cell) => placed.Add(cell));
            new LevelBuilder(w, LevelMap.Parse(Map, "map.txt"), catalogue).Build();
        }).World;

        var chains = world.Objects.Where(o => o.Name == LevelBuilder.GroundName).Select(o => o.Position).OrderBy(p => p.X);
        // Chains are placed by their corner: -10 + 0 and -10 + 3. The tiles below are placed by
        // their centre, half a unit further each way.
        Assert.Equal(new[] { new Vector3(-10f, -4.5f, 0f), new Vector3(-7f, -4.5f, 0f) }, chains);
        var tiles = world.Find(LevelBuilder.TilesName)!.Children.Select(t => t.Position).OrderBy(p => p.X);
        Assert.Equal(new[] { new Vector3(-9.5f, -4f, 0f), new Vector3(-6.5f, -4f, 0f) }, tiles);
        var water = world.Find("Water")!;
        // The water covers columns 1 and 2, so its centre is 2 right and 0.5 up from the origin:
        // (-8, -4).
        Assert.Equal(new Vector3(-8f, -4f, 0f), water.Position);
        Assert.Equal(new[] { new Vector3(-8.5f, -4f, 0f), new Vector3(-7.5f, -4f, 0f) }, water.Children.Select(c => c.Position));
        // A piece receives the corner of its cell, not the centre: (-10 + 1, -4.5 + 1).
        Assert.Equal(new[] { new Vector2(-9f, -3.5f) }, placed);
    }

    [Theory]
    [InlineData("origin -10\nlegend\n'#' Ground\nmap\n#\nend", 1)]
    [InlineData("legend\n'#' Ground\norigin left 0\nmap\n#\nend", 3)]
    [InlineData("origin 0 0 0\nlegend\n'#' Ground\nmap\n#\nend", 1)]
    public void An_origin_that_is_not_two_numbers_is_refused_at_its_line(string text, int line)
    {
        var e = Assert.Throws<LevelMapException>(() => LevelMap.Parse(text, "map.txt"));
        Assert.Equal(line, e.Line);
        Assert.Contains("origin X Y", e.Message);
    }
}
