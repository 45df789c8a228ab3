using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Cuts a textured rectangle to a clip rectangle, trimming the texture part in proportion, so clipped
/// interface drawing needs no scissor (which would break the batch of draws).
/// </summary>
public static class QuadClip
{
    /// <summary>False when nothing of <paramref name="target"/> is inside <paramref name="clip"/>.</summary>
    public static bool Clip(ref Rect target, ref Rect source, Rect clip)
    {
        var cut = target.Intersect(clip);
        if (cut.IsEmpty) return false;
        if (cut == target) return true;
        var sx = source.Width / target.Width;
        var sy = source.Height / target.Height;
        source = new Rect(
            source.X + (cut.X - target.X) * sx,
            source.Y + (cut.Y - target.Y) * sy,
            cut.Width * sx,
            cut.Height * sy);
        target = cut;
        return true;
    }
}
