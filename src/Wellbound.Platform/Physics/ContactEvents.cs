using System.Runtime.InteropServices;
using Wellbound.Platform.Core;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Wellbound.Platform.Physics;

/// <summary>
/// Turns Aether's contact callbacks into our moments. Aether calls back while its world is locked (and at once
/// when a fixture or body is removed), so the callbacks only count and queue; <see cref="Deliver"/> hands the
/// queue to the components of both objects afterwards. Aether keeps one contact per pair of shape parts (a
/// chain has many), so touching parts are counted per pair of colliders: one begin when the first touches,
/// one end when the last lets go. An end is delivered only for a pair whose begin was.
/// </summary>
internal sealed class ContactEvents
{
    private readonly GameWorld _world;
    // Room for more moments in one step than a level makes, so that a busy step does not grow it mid-frame;
    // the library calls back into it while it removes a fixture, in calls counted as the library's.
    private readonly List<PhysicsEvent> _queue = new(64);
    private readonly Dictionary<long, int> _touching = new();
    private readonly HashSet<long> _begun = new();

    public ContactEvents(GameWorld world) => _world = world;

    /// <summary>
    /// What our callbacks allocated while the library ran them inside its steps (counted in the library's
    /// bytes too), so the benchmark can tell the library's own paths from ours.
    /// </summary>
    public long CallbackBytes { get; private set; }

    public bool OnBegin(AetherContact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var result = Begin(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return result;
    }

    public void OnEnd(AetherContact contact)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        End(contact);
        CallbackBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private bool Begin(AetherContact contact)
    {
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        var pair = PairOf(a, b);
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, pair, out _);
        count++;
        if (count > 1) return true;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            _queue.Add(new PhysicsEvent(PhysicsEventKind.TriggerBegin, pair, a, b));
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        _queue.Add(new PhysicsEvent(PhysicsEventKind.ContactBegin, pair, a, b,
            normal.ToNumerics(),
            points[0].ToNumerics(),
            contact.FixtureA.Body.LinearVelocity.ToNumerics(),
            contact.FixtureB.Body.LinearVelocity.ToNumerics()));
        return true;
    }

    private void End(AetherContact contact)
    {
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        var pair = PairOf(a, b);
        if (!_touching.TryGetValue(pair, out var count)) return;
        if (count > 1)
        {
            _touching[pair] = count - 1;
            return;
        }
        _touching.Remove(pair);
        var kind = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor ? PhysicsEventKind.TriggerEnd : PhysicsEventKind.ContactEnd;
        _queue.Add(new PhysicsEvent(kind, pair, a, b));
    }

    /// <summary>Delivers everything queued, including what handlers queue meanwhile (a collider they disable ends its overlaps).</summary>
    public void Deliver()
    {
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case PhysicsEventKind.ContactBegin:
                    _begun.Add(e.Pair);
                    SendContact(new Contact(e.A, e.B, -e.NormalFromAToB, e.Point, e.VelocityB - e.VelocityA));
                    SendContact(new Contact(e.B, e.A, e.NormalFromAToB, e.Point, e.VelocityA - e.VelocityB));
                    break;
                case PhysicsEventKind.TriggerBegin:
                    _begun.Add(e.Pair);
                    SendTrigger(e.A, e.B, true);
                    SendTrigger(e.B, e.A, true);
                    break;
                case PhysicsEventKind.ContactEnd:
                    if (!_begun.Remove(e.Pair)) break;
                    SendContactEnd(e.A, e.B);
                    SendContactEnd(e.B, e.A);
                    break;
                case PhysicsEventKind.TriggerEnd:
                    if (!_begun.Remove(e.Pair)) break;
                    SendTrigger(e.A, e.B, false);
                    SendTrigger(e.B, e.A, false);
                    break;
            }
        }
        _queue.Clear();
    }

    private void SendContact(Contact contact)
    {
        var obj = contact.Collider.Object;
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActive) Moments.ContactBegin(_world, c, contact);
        }
    }

    private void SendContactEnd(Collider to, Collider other)
    {
        var obj = to.Object;
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActive) Moments.ContactEnd(_world, c, other);
        }
    }

    private void SendTrigger(Collider to, Collider other, bool begin)
    {
        var obj = to.Object;
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActive) Moments.Trigger(_world, c, other, begin);
        }
    }

    private static long PairOf(Collider a, Collider b)
    {
        var x = a.Link.Id;
        var y = b.Link.Id;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
