using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Player;

namespace Wellbound.Level.Hints;

/// <summary>
/// The shape of every hint trigger: the first time the player walks in, its panel opens, the trigger
/// removes itself and the game freezes until the panel is closed (<see cref="PannelController"/>). A player
/// who comes in mid-jump is never stopped in the air: the panel waits until the player next stands on the
/// ground. With the hints switched off in the options, walking in does nothing.
/// </summary>
public abstract class HintTrigger : Component
{
    private PlayerMovement? _player;
    private PlayerMovement? _waitingFor;

    /// <summary>The panel this trigger's class explains.</summary>
    protected abstract SceneObject? Panel { get; }

    protected override void OnCreated() => _waitingFor = null;

    // Looked up before play, so that walking in searches no components.
    protected override void OnFirstFrame() => _player = FindWithTag(GameTags.Player)?.Get<PlayerMovement>();

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player || !PlayerOptions.In(World).Current.Hints || _waitingFor is not null) return;
        if (_player is { IsGrounded: false } airborne && airborne.Object == other.Object) _waitingFor = airborne;
        else Open();
    }

    protected override void OnPhysicsStep()
    {
        if (_waitingFor is { IsGrounded: true }) Open();
    }

    private void Open()
    {
        _waitingFor = null;
        var panel = Panel ?? throw new InvalidOperationException($"{this} has no panel to open");
        HintBody.RefreshIn(panel);
        panel.SetActive(true);
        Destroy(Object);
        Clock.TimeScale = 0f;
    }
}
