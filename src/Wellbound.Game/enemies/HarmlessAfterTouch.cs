using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Enemies;

/// <summary>
/// A danger that has touched the player has done its harm: from its next physics step on it drops its
/// harmful tag and, where it carries a picture, is drawn faded. The player still pays for that first touch
/// (the tag changes after the touch is handled), but a mace bouncing back onto the player, a ghost that
/// sits on the player's feet through jump after jump or a boss that hops back and comes on again no
/// longer takes life after life. A laser still finds it by the
/// laser's own tag.
/// </summary>
public sealed class HarmlessAfterTouch : Component
{
    public const string SpentTag = GameTags.Untagged;
    public const uint SpentTint = 0xFFFFFF80;

    private bool _touched;

    // As built; a copy back from its pool is harmful again.
    private string? _harmfulTag;
    private uint? _tint;

    public bool Spent { get; private set; }

    protected override void OnCreated()
    {
        _touched = false;
        Spent = false;
        _harmfulTag ??= Object.Tag;
        Object.Tag = _harmfulTag;
        if (GetInChildren<SpriteRenderer>() is not { } sprite) return;
        _tint ??= sprite.Tint;
        sprite.Tint = _tint.Value;
    }

    protected override void OnContactBegin(Contact contact) => Touched(contact.OtherObject);

    protected override void OnTriggerBegin(Collider other) => Touched(other.Object);

    protected override void OnPhysicsStep()
    {
        if (!_touched || Spent) return;
        Spent = true;
        Object.Tag = SpentTag;
        if (GetInChildren<SpriteRenderer>() is { } sprite) sprite.Tint = SpentTint;
    }

    private void Touched(SceneObject other)
    {
        if (other.Tag == GameTags.Player) _touched = true;
    }
}
