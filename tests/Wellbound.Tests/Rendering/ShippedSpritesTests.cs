/*
 * Loads the sprites from the content folder beside the test binaries and checks what the game
 * relies on: a small shared palette, the named pieces at their exact sizes, the hero's pivot, and
 * tiles without holes.
 */
using System.Numerics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Rendering;

public class ShippedSpritesTests
{
    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_game_content_loads_with_one_palette_within_the_limit()
    {
        var library = SpriteLibrary.Load(ContentFolder);

        Assert.InRange(library.Palette.Colours.Count, 1, 32);
        Assert.NotEmpty(library.All);
        // At least one pixel of a sprite must have a non-zero low byte, so a blank picture fails.
        Assert.All(library.All, s => Assert.Contains(s.Pixels, p => (p & 0xFF) != 0));
    }

    [Theory]
    [InlineData("ground_grass", 16, 16)]
    [InlineData("ground_earth", 16, 16)]
    [InlineData("crate", 16, 16)]
    [InlineData("hero_idle", 16, 24)]
    [InlineData("hero_walk_1", 16, 24)]
    [InlineData("hero_walk_2", 16, 24)]
    [InlineData("joystick_base", 16, 16)]
    [InlineData("joystick_knob", 16, 16)]
    [InlineData("button_round", 16, 16)]
    [InlineData("panel_corner", 8, 8)]
    [InlineData("panel_edge", 8, 8)]
    [InlineData("panel_fill", 8, 8)]
    public void The_pieces_the_game_draws_are_there_at_their_sizes(string name, int width, int height)
    {
        var sprite = SpriteLibrary.Load(ContentFolder).Get(name);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void The_hero_stands_on_its_feet_and_the_tiles_fill_their_cell()
    {
        var library = SpriteLibrary.Load(ContentFolder);

        // The pivot lies in the middle of the bottom edge, so the hero's position is where its
        // feet are.
        Assert.Equal(new Vector2(0.5f, 0f), library.Get("hero_idle").Pivot);
        // These pieces are laid side by side, so a single pixel with a zero low byte would leave a
        // gap.
        foreach (var name in new[] { "ground_earth", "crate", "panel_fill" })
            Assert.DoesNotContain(library.Get(name).Pixels, p => (p & 0xFF) == 0);
    }
}
