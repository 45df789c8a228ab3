using System.Numerics;
using Wellbound.Level.Ending;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// The player falling into water: a splash where it went in, then the figure sinks slowly out of sight
/// behind the water and the ground, its colliders off, its controls dead, and the line over the level says
/// so. It does not die: the water's own sequence takes the game back to the menu.
/// </summary>
public sealed class PlayerSinking : Component
{
    public const string Line = "In the water";
    public const string What = "in the water";
    public const string SplashName = "Splash";

    /// <summary>Units a second: slow enough to watch, and in the water's three seconds well out of sight.</summary>
    public const float SinkSpeed = 1.2f;

    public const float SinkSeconds = 1.2f;

    /// <summary>Behind the tiles (order 0), so the ground and the water hide what sinks below them.</summary>
    public const int SunkOrder = -5;

    public ObjectTemplate? Splash;

    private float _sinkLeft;
    private PhysicsBody? _body;

    public bool IsSinking { get; private set; }

    protected override void OnCreated()
    {
        IsSinking = false;
        _sinkLeft = 0f;
        _body = Get<PhysicsBody>();
    }

    /// <summary>Into the water whose surface lies at <paramref name="surfaceY"/>; a second entry changes nothing.</summary>
    public void Sink(float surfaceY)
    {
        if (IsSinking) return;
        IsSinking = true;
        _sinkLeft = SinkSeconds;
        var colliders = Object.Components;
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is Collider c) c.Enabled = false;
        if (_body is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = new Vector2(0f, -SinkSpeed);
        }
        if (Get<SpriteRenderer>() is { } sprite) sprite.Order = SunkOrder;
        if (Splash is { } splash) Spawn(splash, new Vector3(Object.Position.X, surfaceY, 0f));
        RunEndNote.Of(World).Record(this, What);
        RunEndLine.Show(World, Line);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsSinking || _body is not { } body) return;
        _sinkLeft -= Clock.FrameTime;
        body.Velocity = new Vector2(0f, _sinkLeft > 0f ? -SinkSpeed : 0f);
    }
}
