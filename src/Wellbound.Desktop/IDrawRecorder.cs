using System.Numerics;
using Raylib_cs;

namespace Wellbound.Desktop;

/// <summary>Takes down the draw calls of a frame as <see cref="DrawCalls"/> makes them.</summary>
public interface IDrawRecorder
{
    void Quad(Rectangle source, Rectangle target, Color colour);

    void Circle(Vector2 centre, float radius, Color colour, bool outline);
}
