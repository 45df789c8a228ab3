/*
 * Checks how SpriteRenderer.Bounds follows from sprite size, pivot and world scale, and that a
 * negative scale is reported as a flip while the rectangle keeps a positive size. The renderers
 * are built inside a test scene and read without stepping it.
 */
using System.Numerics;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Rendering;

public class SpriteRendererBoundsTests
{
    // A 16 × 24 texel sprite is 1 × 1.5 world units; the object stands at (2, 3).
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 1.5f, 2.25f, 1f, 1.5f)]
    [InlineData(0.5f, 0f, 1f, 1f, 1.5f, 3f, 1f, 1.5f)]
    [InlineData(0f, 0f, 2f, 2f, 2f, 3f, 2f, 3f)]
    [InlineData(0.25f, 0f, 1f, 1f, 1.75f, 3f, 1f, 1.5f)]
    [InlineData(0.25f, 0f, -1f, 1f, 1.25f, 3f, 1f, 1.5f)]
    [InlineData(0.25f, 0f, -2f, 1f, 0.5f, 3f, 2f, 1.5f)]
    [InlineData(0.5f, 0f, 1f, -1f, 1.5f, 1.5f, 1f, 1.5f)]
    public void Bounds_put_the_pivot_on_the_position_and_mirror_it_with_a_negative_scale(
        float pivotX, float pivotY, float scaleX, float scaleY, float left, float bottom, float width, float height)
    {
        var sprite = new Sprite("s", 16, 24, new uint[16 * 24], new Vector2(pivotX, pivotY));
        SpriteRenderer renderer = null!;
        TestScene.Host(w =>
        {
            var o = w.CreateObject("o");
            o.Position = new Vector3(2f, 3f, 0f);
            o.LocalScale = new Vector3(scaleX, scaleY, 1f);
            renderer = o.Add(new SpriteRenderer { Sprite = sprite });
        });

        // With a pivot of 0.25 and a scale of -2 the width is 2 and the pivot, mirrored, lies 0.75
        // of the way across, so the left edge is 2 - 1.5 = 0.5.
        Assert.Equal(new WorldRect(left, bottom, width, height), renderer.Bounds);
        Assert.Equal(scaleX < 0, renderer.FlipX);
        Assert.Equal(scaleY < 0, renderer.FlipY);
    }

    [Fact]
    public void A_parent_flipped_and_scaled_flips_and_scales_the_child_sprite()
    {
        var sprite = new Sprite("s", 16, 16, new uint[256], new Vector2(0f, 0f));
        SpriteRenderer renderer = null!;
        TestScene.Host(w =>
        {
            var parent = w.CreateObject("parent");
            parent.LocalScale = new Vector3(-2f, 1f, 1f);
            var child = w.CreateObject("child", parent);
            child.Position = new Vector3(4f, 0f, 0f);
            renderer = child.Add(new SpriteRenderer { Sprite = sprite });
        });

        Assert.True(renderer.FlipX);
        // The child has no flip of its own. The parent's -2 doubles the width and turns the
        // left-edge pivot into the right edge, so the rectangle runs from 2 to 4.
        Assert.Equal(new WorldRect(2f, 0f, 2f, 1f), renderer.Bounds);
    }

    [Fact]
    public void Without_a_sprite_the_bounds_are_an_empty_rectangle_at_the_position()
    {
        SpriteRenderer renderer = null!;
        TestScene.Host(w =>
        {
            var o = w.CreateObject("o");
            o.Position = new Vector3(1f, -1f, 0f);
            renderer = o.Add(new SpriteRenderer());
        });

        Assert.Equal(new WorldRect(1f, -1f, 0f, 0f), renderer.Bounds);
        // A missing sprite does not switch the renderer off: it stays visible and untinted with
        // nothing to cover.
        Assert.True(renderer.Visible);
        Assert.Equal(0xFFFFFFFFu, renderer.Tint);
    }
}
