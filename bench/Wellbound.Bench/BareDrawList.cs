using System.Numerics;
using Raylib_cs;
using Wellbound.Desktop;

namespace Wellbound.Bench;

/// <summary>
/// The draw calls of one game frame as the frame drawer made them (parts of the atlas and circles), taken
/// down through <see cref="DrawCalls.Recorder"/>; <see cref="Draw"/> makes the same calls again with bare
/// Raylib and nothing of the engine.
/// </summary>
public sealed class BareDrawList(Atlas atlas) : IDrawRecorder
{
    private readonly record struct Call(Rectangle Source, Rectangle Target, Vector2 Centre, float Radius, Color Colour, CallKind Kind);

    private enum CallKind { Quad, Circle, Outline }

    // Room for a busy frame, so that taking one down allocates nothing in the frame it is taken from.
    private readonly List<Call> _calls = new(4096);

    public int Quads { get; private set; }

    public void Clear()
    {
        _calls.Clear();
        Quads = 0;
    }

    public void Quad(Rectangle source, Rectangle target, Color colour)
    {
        _calls.Add(new Call(source, target, default, 0f, colour, CallKind.Quad));
        Quads++;
    }

    public void Circle(Vector2 centre, float radius, Color colour, bool outline) =>
        _calls.Add(new Call(default, default, centre, radius, colour, outline ? CallKind.Outline : CallKind.Circle));

    public void Draw()
    {
        Raylib.ClearBackground(Colours.Sky);
        var texture = atlas.Texture;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            switch (call.Kind)
            {
                case CallKind.Quad:
                    Raylib.DrawTexturePro(texture, call.Source, call.Target, Vector2.Zero, 0f, call.Colour);
                    break;
                case CallKind.Circle:
                    Raylib.DrawCircleV(call.Centre, call.Radius, call.Colour);
                    break;
                default:
                    Raylib.DrawCircleLinesV(call.Centre, call.Radius, call.Colour);
                    break;
            }
        }
    }
}
