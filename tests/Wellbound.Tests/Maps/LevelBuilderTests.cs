/*
 * Builds small text maps into a world and checks the colliders, tiles and triggers that come out.
 * Build wraps the rows in Legend and a catalogue of its own, then Grounds and SpriteAt read the
 * result back by position. A cell is one unit wide and high, and the last row of the text lies at
 * height 0. The test of faulty maps uses the standard pieces instead, since its messages depend on
 * what Player, Camera and Water accept.
 */
using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Maps;

public class LevelBuilderTests
{
    /// <summary>
    /// The dot has no entry and stands for an empty cell. A map may leave out symbols listed here,
    /// whereas the standard pieces insist that the Camera is placed.
    /// </summary>
    private const string Legend = "legend\n'#' Ground\n'|' Step\n'~' Water\n'o' Cloud\n";

    [Fact]
    public void Runs_of_solid_cells_become_one_chain_each_and_equal_runs_stack_into_one()
    {
        // The two bottom rows are equal runs and merge into one 5 by 2 block at (0, 0). The rows
        // above differ in start or width, so they stay apart: 2 wide at (1, 2) and 1 wide at (2,
        // 3).
        var world = Build("..|..\n.||..\n#####\n#####\n");

        var grounds = Grounds(world);
        Assert.Equal(new[] { (0f, 0f, 5f, 2f), (1f, 2f, 2f, 1f), (2f, 3f, 1f, 1f) }, grounds);
        Assert.All(world.Objects.Where(o => o.Name == LevelBuilder.GroundName), o =>
        {
            Assert.Equal(LevelBuilder.GroundTag, o.Tag);
            Assert.Equal(GameLayers.Ground, o.Layer);
            Assert.True(o.Get<ChainCollider>()!.Loop);
        });
    }

    [Fact]
    public void Different_solid_templates_side_by_side_share_one_chain_so_nothing_snags_at_the_seam()
    {
        // Cells 0 to 4 join across the change from Ground to Step; only the gap at 5 starts a new
        // chain, at 6.
        var world = Build("##||#.#\n");

        Assert.Equal(new[] { (0f, 0f, 5f, 1f), (6f, 0f, 1f, 1f) }, Grounds(world));
    }

    [Fact]
    public void Every_solid_cell_is_drawn_with_grass_only_where_ground_is_open_to_the_sky()
    {
        // The cloud is a piece and leaves the ground below it open, while the step and the water
        // cover theirs. So of the three upper ground cells only the left one gets grass.
        var world = Build("o|~\n###\n###\n");
        var tiles = world.Find(LevelBuilder.TilesName)!.Children;
        var top = GameContent.Sprites.Get("level_ground_top");
        var earth = GameContent.Sprites.Get("level_ground");

        // Six ground cells and one step; the water's tile hangs under its own zone object.
        Assert.Equal(7, tiles.Count);
        Assert.Equal(top, SpriteAt(tiles, 0.5f, 1.5f));
        Assert.Equal(earth, SpriteAt(tiles, 0.5f, 0.5f));
        Assert.Equal(earth, SpriteAt(tiles, 1.5f, 1.5f));
        Assert.Equal(earth, SpriteAt(tiles, 2.5f, 1.5f));
        Assert.Equal(GameContent.Sprites.Get("level_step"), SpriteAt(tiles, 1.5f, 2.5f));
    }

    [Fact]
    public void Each_run_of_a_zone_is_one_trigger_with_its_behaviour()
    {
        var world = Build("~~.~~~\n######\n");

        var water = world.Objects.Where(o => o.Name == "Water").ToList();
        Assert.Equal(2, water.Count);
        // A zone is placed by its centre: cells 0 and 1 give x = 1, and cells 3 to 5 give 4.5,
        // both in the row from height 1 to 2.
        Assert.Equal(new Vector3(1f, 1.5f, 0f), water[0].Position);
        Assert.Equal(new Vector2(2f, 1f), water[0].Get<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(4.5f, 1.5f, 0f), water[1].Position);
        Assert.Equal(new Vector2(3f, 1f), water[1].Get<BoxCollider>()!.Size);
        Assert.All(water, w => Assert.True(w.Get<BoxCollider>()!.IsTrigger));
        Assert.All(water, w => Assert.NotNull(w.Get<WaterScript>()));
        Assert.Equal(3, water[1].Children.Count);
    }

    /// <summary>
    /// Lines and columns count from 1 and point at the faulty word: in 'P' Player sped=3 the name
    /// sped starts at column 12. A wrong value is reported where the value starts, at 22 for high.
    /// A Camera missing from the legend has no place in the text, so it gives 0, 0.
    /// </summary>
    [Theory]
    [InlineData("legend\n'#' Ground\n'x' Lava\nmap\n#x\nend", 3, 5, "no template is named \"Lava\"")]
    [InlineData("legend\n'P' Player\n'C' Camera\nmap\nC\nP..P\nend", 6, 4, "a second Player")]
    [InlineData("legend\n'P' Player\n'C' Camera\nmap\nP\nend", 3, 2, "'C' (Camera) is nowhere on the map")]
    [InlineData("legend\n'P' Player\nmap\nP\nend", 0, 0, "the legend has no Camera")]
    [InlineData("legend\n'P' Player sped=3\n'C' Camera\nmap\nCP\nend", 2, 12, "\"sped\" is not a value of Player")]
    [InlineData("legend\n'P' Player JumpPower=high\n'C' Camera\nmap\nCP\nend", 2, 22, "is not a number")]
    [InlineData("legend\n'C' Camera\n'P' Player\n'~' Water depth=2\nmap\nCP~\nend", 4, 11, "\"depth\" is not a value of Water")]
    public void The_standard_pieces_refuse_faulty_maps_with_the_place_of_the_fault(string text, int line, int column, string reason)
    {
        // Parsing and building both run inside the scene callback, so a fault found by either one
        // must come out through Host.
        var e = Assert.Throws<LevelMapException>(() => TestScene.Host(w =>
        {
            GameLayers.Define(w.Physics);
            var joystick = LevelControls.Create(w);
            new LevelBuilder(w, LevelMap.Parse(text, "map.txt"), LevelPieces.Standard(joystick, GameContent.Sprites, GameContent.Sounds, clock: null, new PlayerHud())).Build();
        }));
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains(reason, e.Message);
    }

    private static GameWorld Build(string rows)
    {
        var host = TestScene.Host(w =>
        {
            GameLayers.Define(w.Physics);
            var sprites = GameContent.Sprites;
            var catalogue = new LevelCatalogue()
                .Solid("Ground", sprites.Get("level_ground"), sprites.Get("level_ground_top"))
                .Solid("Step", sprites.Get("level_step"))
                .Zone("Water", GameLayers.Water, sprites.Get("level_water_top"), (zone, _) => zone.Add(new WaterScript()))
                .Piece("Cloud", (_, _, _) => { });
            // The rows must end in a line break, because the end line is joined straight on to
            // them.
            new LevelBuilder(w, LevelMap.Parse(Legend + "map\n" + rows + "end\n", "map.txt"), catalogue).Build();
        });
        return host.World;
    }

    /// <summary>
    /// A chain's object sits at the lower left corner and its points are relative to that, so the
    /// third point, the opposite corner, holds width and height. Sorting by height and then by left
    /// edge frees the tests from the order of creation.
    /// </summary>
    private static (float Left, float Bottom, float Width, float Height)[] Grounds(GameWorld world) => world.Objects
        .Where(o => o.Name == LevelBuilder.GroundName)
        .Select(o => (Left: o.Position.X, Bottom: o.Position.Y, Width: o.Get<ChainCollider>()!.Points[2].X, Height: o.Get<ChainCollider>()!.Points[2].Y))
        .OrderBy(r => r.Bottom).ThenBy(r => r.Left)
        .ToArray();

    /// <summary>
    /// Exact comparison works because tile centres lie on halves, which floats hold exactly. Single
    /// also fails when two tiles share a cell.
    /// </summary>
    private static Sprite? SpriteAt(IReadOnlyList<SceneObject> tiles, float x, float y) =>
        tiles.Single(t => t.Position.X == x && t.Position.Y == y).Get<SpriteRenderer>()!.Sprite;
}
