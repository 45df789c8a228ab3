using System.Numerics;
using Raylib_cs;

namespace Wellbound.Desktop;

/// <summary>
/// The frame drawer's calls onto the virtual screen: parts of the atlas and the on-screen controls'
/// circles. A recorder, when one is set, takes each call down too, so that the window benchmark's bare
/// loop can draw exactly what the game drew.
/// </summary>
public sealed class DrawCalls(Texture2D texture)
{
    public IDrawRecorder? Recorder { get; set; }

    public void Quad(Rectangle source, Rectangle target, Color colour)
    {
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, colour);
        Recorder?.Quad(source, target, colour);
    }

    public void Circle(Vector2 centre, float radius, Color colour)
    {
        Raylib.DrawCircleV(centre, radius, colour);
        Recorder?.Circle(centre, radius, colour, outline: false);
    }

    public void CircleOutline(Vector2 centre, float radius, Color colour)
    {
        Raylib.DrawCircleLinesV(centre, radius, colour);
        Recorder?.Circle(centre, radius, colour, outline: true);
    }
}
