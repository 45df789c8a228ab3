using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Ui;

/// <summary>A rectangle as the layouts left it: its own numbers, where it is on screen and, for a scrollbar, its handle.</summary>
internal readonly record struct LaidOutRect(
    string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Rect Screen, float Handle);

/// <summary>Everything a layout pass decides: every rectangle of the world, shown or hidden, and the drawing list in order.</summary>
internal sealed record LayoutSnapshot(List<LaidOutRect> Rects, List<UiDrawItem> Drawn)
{
    public static LayoutSnapshot Take(GameWorld world)
    {
        var drawn = new List<UiDrawItem>();
        world.Ui.CollectDrawList(drawn);
        return new LayoutSnapshot(RectsOf(world), drawn);
    }

    /// <summary>The rectangles only, read without applying the layouts.</summary>
    public static List<LaidOutRect> RectsOf(GameWorld world)
    {
        var rects = new List<LaidOutRect>();
        foreach (var obj in world.Objects)
        {
            if (obj.IsDestroyed || obj.Get<UiRect>() is not { } r) continue;
            var handle = obj.Get<Scrollbar>()?.HandleSize ?? 0f;
            rects.Add(new LaidOutRect(obj.Name, r.AnchorMin, r.AnchorMax, r.Pivot, r.Position, r.Size, r.ScreenRect, handle));
        }
        return rects;
    }

    /// <summary>Applies the layouts until a pass finds nothing to move (a few passes at most).</summary>
    public static void Settle(GameWorld world)
    {
        for (var i = 0; i < 10 && !world.Ui.LayoutIsCurrent; i++) world.Ui.ApplyLayout();
        Assert.True(world.Ui.LayoutIsCurrent, "the layouts never settled");
    }

    /// <summary>What a full pass makes of the present state, the layout version bumped by hand.</summary>
    public static LayoutSnapshot AfterFullPass(GameWorld world)
    {
        world.Ui.LayoutChanged();
        world.Ui.ApplyLayout();
        return Take(world);
    }

    public bool Matches(LayoutSnapshot other) => Rects.SequenceEqual(other.Rects) && Drawn.SequenceEqual(other.Drawn);

    /// <summary>The first rectangle or drawn item that differs from the other's, for a failure's message.</summary>
    public string FirstDifference(LayoutSnapshot other)
    {
        for (var i = 0; i < Math.Min(Rects.Count, other.Rects.Count); i++)
            if (Rects[i] != other.Rects[i]) return $"{Rects[i]} against {other.Rects[i]}";
        if (Rects.Count != other.Rects.Count) return $"{Rects.Count} rectangles against {other.Rects.Count}";
        for (var i = 0; i < Math.Min(Drawn.Count, other.Drawn.Count); i++)
            if (Drawn[i] != other.Drawn[i]) return $"drawn {Drawn[i]} against {other.Drawn[i]}";
        return Drawn.Count != other.Drawn.Count ? $"{Drawn.Count} drawn items against {other.Drawn.Count}" : "nothing";
    }

    /// <summary>Fails with the rectangles or drawn items that differ.</summary>
    public void AssertMatches(LayoutSnapshot expected)
    {
        Assert.Equal(expected.Rects, Rects);
        Assert.Equal(expected.Drawn, Drawn);
    }
}
