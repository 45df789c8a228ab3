/*
 * Checks how a UiRect turns its anchors, pivot, position and size into a rectangle in screen
 * pixels. Each test builds a small scene in the callback given to TestScene.Host, keeps the rects
 * in captured locals and reads ScreenRect once the host exists. No layout pass is asked for, so
 * the results come from the chain of parents alone. Y grows downwards.
 */
using System.Numerics;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ui;

public class UiRectTests
{
    // The parent sits at (100, 50), 400 × 200.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 110f, 70f, 30f, 40f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 20f, 440f, 220f, 50f, 20f)]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, 250f, 125f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -20f, 110f, 60f, 380f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 5f, -40f, 30f, 120f, 55f, 360f, 30f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0f, 0f, 0f, 60f, 0f, 440f, 50f, 60f, 200f)]
    public void A_rect_is_placed_in_its_parent_by_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        UiRect child = null!;
        TestScene.Host(w =>
        {
            var parent = UiBuild.Rect(w, "parent", 100, 50, 400, 200);
            child = w.CreateObject("child", parent).Add(new UiRect
            {
                AnchorMin = new(minX, minY),
                AnchorMax = new(maxX, maxY),
                Pivot = new(pivotX, pivotY),
                Position = new(posX, posY),
                Size = new(sizeX, sizeY),
            });
        });
        // On each axis the size is the anchor span times the parent's size, plus Size; the pivot
        // is then put at its share of that span, plus Position. Fifth row: width 400 - 40 = 360,
        // pivot at x = 100 + 200, so the left edge is 300 - 180 = 120.
        Assert.Equal(new Rect(x, y, width, height), child.ScreenRect);
    }

    [Fact]
    public void A_rect_without_a_ui_parent_is_placed_on_the_whole_screen_and_plain_objects_between_are_passed_through()
    {
        UiRect corner = null!, inner = null!;
        TestScene.Host(w =>
        {
            corner = w.CreateObject("corner").Add(UiRect.At(UiAnchor.BottomRight, new(-20, -20), new(200, 100)));
            var plain = w.CreateObject("plain", corner.Object);
            inner = w.CreateObject("inner", plain).Add(UiRect.Stretch(10));
        });
        // The expected numbers rest on a 1280 × 720 screen: 1280 - 20 - 200 = 1060 and 720 - 20 -
        // 100 = 600.
        Assert.Equal(new Rect(1060, 600, 200, 100), corner.ScreenRect);
        Assert.Equal(new Rect(1070, 610, 180, 80), inner.ScreenRect);
    }

    [Fact]
    public void Scale_shrinks_a_rect_about_its_pivot_and_its_children_with_it()
    {
        UiRect panel = null!, child = null!;
        TestScene.Host(w =>
        {
            panel = w.CreateObject("panel").Add(UiRect.At(UiAnchor.Center, Vector2.Zero, new(400, 200)));
            panel.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            child = w.CreateObject("child", panel.Object).Add(UiRect.TopLeft(20, 10, 100, 50));
        });
        // The centre stays at (640, 360) while 400 × 200 halves. The child's offset halves too:
        // 540 + 20 / 2 = 550.
        Assert.Equal(new Rect(540, 310, 200, 100), panel.ScreenRect);
        Assert.Equal(new Rect(550, 315, 50, 25), child.ScreenRect);
    }
}
