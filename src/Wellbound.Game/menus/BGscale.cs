using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Menus;

/// <summary>
/// Stretches a background sprite, once, to cover the main camera's view on both axes with a tenth of its
/// size to spare, so no edge shows.
/// </summary>
public sealed class BGscale : Component
{
    public const float Spare = 0.1f;

    protected override void OnFirstFrame()
    {
        Object.LocalScale = Vector3.One;
        var renderer = Get<SpriteRenderer>() ?? throw new InvalidOperationException($"{Object.Name} has no sprite renderer to fit");
        var camera = World.MainCamera ?? throw new InvalidOperationException($"no camera for {Object.Name} to fit");
        var bounds = renderer.Bounds;
        var height = 2f * camera.OrthographicSize;
        var width = height / Camera.ScreenHeight * Camera.ScreenWidth;
        Object.LocalScale = new Vector3(width / bounds.Width + Spare, height / bounds.Height + Spare, 1f);
    }
}
