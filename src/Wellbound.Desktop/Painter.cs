using Raylib_cs;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Desktop;

/// <summary>Draws atlas parts and plain rectangles on the virtual screen, cut to a clip rectangle and snapped to whole pixels.</summary>
public sealed class Painter
{
    public static readonly Rect WholeScreen = new(0, 0, Camera.ScreenWidth, Camera.ScreenHeight);

    private readonly Atlas _atlas;

    public Painter(Atlas atlas)
    {
        _atlas = atlas;
        Calls = new DrawCalls(atlas.Texture);
    }

    public Atlas Atlas => _atlas;

    /// <summary>Every draw call of the frame drawer goes through these.</summary>
    public DrawCalls Calls { get; }

    public void Part(Rectangle part, Rect target, Color colour, Rect clip)
    {
        var source = new Rect(part.X, part.Y, part.Width, part.Height);
        if (!QuadClip.Clip(ref target, ref source, clip)) return;
        var left = MathF.Round(target.X);
        var top = MathF.Round(target.Y);
        var width = MathF.Round(target.Right) - left;
        var height = MathF.Round(target.Bottom) - top;
        if (width <= 0f || height <= 0f) return;
        Calls.Quad(new Rectangle(source.X, source.Y, source.Width, source.Height), new Rectangle(left, top, width, height), colour);
    }

    public void Fill(Rect target, Color colour, Rect clip)
    {
        if (colour.A == 0) return;
        Part(_atlas.White, target, colour, clip);
    }

    /// <summary>A frame of the given thickness just inside the rectangle.</summary>
    public void Border(Rect target, float thickness, Color colour, Rect clip)
    {
        if (colour.A == 0) return;
        var t = MathF.Min(thickness, MathF.Min(target.Width, target.Height) / 2f);
        Fill(new Rect(target.X, target.Y, target.Width, t), colour, clip);
        Fill(new Rect(target.X, target.Bottom - t, target.Width, t), colour, clip);
        Fill(new Rect(target.X, target.Y + t, t, target.Height - 2f * t), colour, clip);
        Fill(new Rect(target.Right - t, target.Y + t, t, target.Height - 2f * t), colour, clip);
    }
}
