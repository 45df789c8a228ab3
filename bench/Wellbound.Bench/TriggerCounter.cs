/*
 * Keeps a running balance of trigger begins minus ends, giving each zone callbacks to run.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Bench;

public sealed class TriggerCounter : Component
{
    public int Inside { get; private set; }

    protected override void OnTriggerBegin(Collider other) => Inside++;
    protected override void OnTriggerEnd(Collider other) => Inside--;
}
