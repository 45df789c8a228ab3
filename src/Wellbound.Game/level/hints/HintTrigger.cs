using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Level.Hints;

/// <summary>
/// The shape of every hint trigger: the first time the player walks in, its panel opens, the trigger
/// removes itself and the game freezes until the panel is closed (<see cref="PannelController"/>). With
/// the hints switched off in the options, walking in does nothing.
/// </summary>
public abstract class HintTrigger : Component
{
    /// <summary>The panel this trigger's class explains.</summary>
    protected abstract SceneObject? Panel { get; }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player || !PlayerOptions.In(World).Current.Hints) return;
        var panel = Panel ?? throw new InvalidOperationException($"{this} has no panel to open");
        panel.SetActive(true);
        Destroy(Object);
        Clock.TimeScale = 0f;
    }
}
