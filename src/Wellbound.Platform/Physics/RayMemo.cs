using System.Numerics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// Whether recent rays hit, kept by their exact question: a ray asked again, from the same point the same
/// way and as far, of layers none of whose fixtures has changed since, hits as it did. Most rays of a thing
/// standing still (a boss waiting on the ground) are answered so. Only whether a ray hits is kept: which
/// collider it meets may depend on the broadphase's order, which other layers' changes can reshuffle.
/// </summary>
internal sealed class RayMemo
{
    private const int Slots = 64;

    private readonly Entry[] _entries = new Entry[Slots];

    public bool TryRecall(Vector2 origin, Vector2 direction, float distance, LayerMask mask, FixturesByLayer fixtures, out bool hit)
    {
        ref var entry = ref _entries[Slot(origin, direction, distance, mask)];
        hit = entry.Hit;
        return entry.Used && entry.Origin == origin && entry.Direction == direction && entry.Distance == distance
            && entry.Mask == mask.Bits && fixtures.UnchangedSince(mask, entry.AskedAt);
    }

    public void Keep(Vector2 origin, Vector2 direction, float distance, LayerMask mask, long askedAt, bool hit) =>
        _entries[Slot(origin, direction, distance, mask)] = new Entry
        {
            Used = true, Origin = origin, Direction = direction, Distance = distance, Mask = mask.Bits, AskedAt = askedAt, Hit = hit,
        };

    /// <summary>A fixed mix of the question's bits, so that which rays share a slot is the same in every run.</summary>
    private static int Slot(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        var h = (uint)BitConverter.SingleToInt32Bits(origin.X) * 0x9E3779B1u;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(origin.Y)) * 0x85EBCA77u;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(direction.X) ^ (uint)BitConverter.SingleToInt32Bits(direction.Y) << 7) * 0xC2B2AE3Du;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(distance) ^ (uint)mask.Bits) * 0x27D4EB2Fu;
        return (int)(h >> 26);
    }

    private struct Entry
    {
        public bool Used;
        public Vector2 Origin;
        public Vector2 Direction;
        public float Distance;
        public int Mask;
        public long AskedAt;
        public bool Hit;
    }
}
