using Wellbound.Level.Sound;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Level.Props;

/// <summary>
/// A trampoline: any solid contact with the player, from above or from the side, plays the spring's sound
/// and its "TrampoJump" state. The bounce itself comes from the bouncy material of its collider.
/// </summary>
public sealed class TrampoScript : Component
{
    public const string JumpState = "TrampoJump";

    public AnimationController? Anim;

    protected override void OnCreated() => Anim = Get<AnimationController>();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.Tag != GameTags.Player) return;
        var sounds = World.Instance<SoundManager>() ?? throw new InvalidOperationException($"{this} finds no World.Instance<SoundManager>()");
        sounds.Trampo();
        var anim = Anim ?? throw new InvalidOperationException($"{this} has no animation controller");
        anim.Play(JumpState);
    }
}
