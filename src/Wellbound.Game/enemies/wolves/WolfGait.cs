using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// Tells the walking wolf's animation whether it is on the move, so it stands still when physics has
/// stopped it and walks when it walks. Only the look: the wolf's own logic sets no parameters.
/// </summary>
public sealed class WolfGait : Component
{
    public const string Walking = "Walking";

    /// <summary>Units a second below which the wolf shows standing.</summary>
    public const float StandingSpeed = 0.2f;

    private PhysicsBody? _body;
    private AnimationController? _anim;

    protected override void OnCreated()
    {
        _body = Get<PhysicsBody>();
        _anim = Get<AnimationController>();
    }

    protected override void OnFrame()
    {
        if (_body is null || _anim is null) return;
        _anim.SetBool(Walking, MathF.Abs(_body.Velocity.X) > StandingSpeed);
    }
}
