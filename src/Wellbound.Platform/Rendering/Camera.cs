using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// An orthographic camera: it sees <see cref="OrthographicSize"/> world units above and below its centre,
/// and as far sideways as the 1280 × 720 screen's aspect gives.
/// </summary>
public sealed class Camera : Component
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const float DefaultOrthographicSize = 5.625f;

    private DrawnMotion? _motion;

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;
    public float Aspect => (float)ScreenWidth / ScreenHeight;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Where drawing puts the camera this frame, smoothed between physics steps; the game reads <c>Object.Position</c>.</summary>
    public Vector3 DrawnPosition => _motion is null ? Object.Position : World.Motion.Drawn(_motion);

    /// <summary>Screen pixels per world unit (64 at the default size).</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Object.Position;
        return new Vector2(
            ScreenWidth / 2f + (world.X - c.X) * PixelsPerUnit,
            ScreenHeight / 2f - (world.Y - c.Y) * PixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Object.Position;
        return new Vector2(
            c.X + (screen.X - ScreenWidth / 2f) / PixelsPerUnit,
            c.Y - (screen.Y - ScreenHeight / 2f) / PixelsPerUnit);
    }

    internal override void ActivityChanged(bool active)
    {
        World.Motion.SetTracked(ref _motion, Object, active);
        World.CamerasChanged();
    }

    internal override void Removed()
    {
        World.Motion.SetTracked(ref _motion, Object, false);
        World.CamerasChanged();
    }
}
