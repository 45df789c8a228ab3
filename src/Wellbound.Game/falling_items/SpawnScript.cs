using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.FallingItems;

/// <summary>
/// Drops the falling-items level's eight kinds of item, each kind on its own rhythm: a whole number of
/// seconds drawn from its range, then one copy at a random x across <see cref="minX"/>..<see cref="maxX"/>
/// and at the spawner's own height, then the same sequence anew. It keeps no list of what it made: the
/// catcher and the collector remove the items, and unloading the scene ends the sequences.
/// </summary>
public sealed class SpawnScript : Component
{
    public ObjectTemplate? Danger;
    public ObjectTemplate? Timer;
    public ObjectTemplate? Power;
    public ObjectTemplate? Magnet;
    public ObjectTemplate? Gift;
    public ObjectTemplate? Dynamite;
    public ObjectTemplate? Fire;
    public ObjectTemplate? Beans;
    public float minX = -8.5f;
    public float maxX = 8.5f;

    // What each kind's wait is followed by, made with the type, so that no drop allocates.
    private static readonly Action<Component> DropDanger = static c => Of(c).DropNow(Of(c).Danger, nameof(Danger), nameof(SpawnDanger));
    private static readonly Action<Component> DropTimer = static c => Of(c).DropNow(Of(c).Timer, nameof(Timer), nameof(SpawnTimer));
    private static readonly Action<Component> DropPower = static c => Of(c).DropNow(Of(c).Power, nameof(Power), nameof(SpawnPower));
    private static readonly Action<Component> DropMagnet = static c => Of(c).DropNow(Of(c).Magnet, nameof(Magnet), nameof(SpawnMagnet));
    private static readonly Action<Component> DropGift = static c => Of(c).DropNow(Of(c).Gift, nameof(Gift), nameof(SpawnGift));
    private static readonly Action<Component> DropDynamite = static c => Of(c).DropNow(Of(c).Dynamite, nameof(Dynamite), nameof(SpawnDynamite));
    private static readonly Action<Component> DropFire = static c => Of(c).DropNow(Of(c).Fire, nameof(Fire), nameof(SpawnFire));
    private static readonly Action<Component> DropBeans = static c => Of(c).DropNow(Of(c).Beans, nameof(Beans), nameof(SpawnBeans));

    protected override void OnFirstFrame()
    {
        StartSequence(nameof(SpawnDanger));
        StartSequence(nameof(SpawnTimer));
        StartSequence(nameof(SpawnPower));
        StartSequence(nameof(SpawnMagnet));
        StartSequence(nameof(SpawnGift));
        StartSequence(nameof(SpawnDynamite));
        StartSequence(nameof(SpawnFire));
        StartSequence(nameof(SpawnBeans));
    }

    // Each drop is one wait then one spawn, run by the runner's reusable routine, so a restart allocates nothing.
    private IEnumerator<Wait> SpawnDanger() => Drop(3, 4, DropDanger);
    private IEnumerator<Wait> SpawnTimer() => Drop(5, 7, DropTimer);
    private IEnumerator<Wait> SpawnPower() => Drop(6, 8, DropPower);
    private IEnumerator<Wait> SpawnMagnet() => Drop(5, 8, DropMagnet);
    private IEnumerator<Wait> SpawnGift() => Drop(3, 6, DropGift);
    private IEnumerator<Wait> SpawnDynamite() => Drop(8, 10, DropDynamite);
    private IEnumerator<Wait> SpawnFire() => Drop(4, 8, DropFire);
    private IEnumerator<Wait> SpawnBeans() => Drop(6, 8, DropBeans);

    /// <summary>Waits a whole number of seconds from <paramref name="from"/> up to but not including <paramref name="until"/>.</summary>
    private IEnumerator<Wait> Drop(int from, int until, Action<Component> then) =>
        World.Sequences.WaitThen(Rng.Range(from, until), this, then);

    private static SpawnScript Of(Component c) => (SpawnScript)c;

    private void DropNow(ObjectTemplate? template, string field, string sequence)
    {
        var item = template ?? throw new InvalidOperationException($"{this} has no template in {field}");
        var x = Rng.Range(minX, maxX);
        Spawn(item, new Vector3(x, Object.Position.Y, 0f));
        StartSequence(sequence);
    }
}
