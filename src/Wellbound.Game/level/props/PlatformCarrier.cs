using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Props;

/// <summary>
/// Takes a player standing on top of a platform along when the platform moves. The player has no friction
/// (it would cling to walls), so a platform moved by code would otherwise slide out from under their feet.
/// Put it after the component that moves the platform, so it sees this frame's move.
/// </summary>
public sealed class PlatformCarrier : Component
{
    /// <summary>How far above or below the top the feet may be and still count as standing on it.</summary>
    public const float FeetAbove = 0.08f;
    public const float FeetBelow = 0.05f;

    /// <summary>From the object's position up to the platform's top surface.</summary>
    public float TopHeight;

    /// <summary>Half the platform's width plus half the player's, so a foot on the edge still rides.</summary>
    public float Reach;

    private SceneObject? _player;
    private float _lastX;

    protected override void OnFirstFrame() => _lastX = Object.Position.X;

    protected override void OnFrame()
    {
        var here = Object.Position;
        var dx = here.X - _lastX;
        _lastX = here.X;
        if (dx == 0f) return;
        if (_player is null || _player.IsDestroyed) _player = FindWithTag(GameTags.Player);
        if (_player is null) return;
        var feet = _player.Position;
        var top = here.Y + TopHeight;
        if (feet.Y < top - FeetBelow || feet.Y > top + FeetAbove || MathF.Abs(feet.X - here.X) > Reach) return;
        _player.Position = new Vector3(feet.X + dx, feet.Y, feet.Z);
    }
}
