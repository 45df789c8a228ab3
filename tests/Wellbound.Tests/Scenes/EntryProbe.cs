using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Scenes;

/// <summary>Added to a zone, it notes the game time at which the player first entered it.</summary>
internal sealed class EntryProbe : Component
{
    public float? EnteredAt { get; private set; }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == "Player") EnteredAt ??= Clock.Now;
    }
}
