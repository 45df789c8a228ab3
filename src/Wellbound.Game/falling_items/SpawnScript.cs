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

    private IEnumerator<Wait> SpawnDanger() => Drop(Danger, nameof(Danger), 3, 4, nameof(SpawnDanger));
    private IEnumerator<Wait> SpawnTimer() => Drop(Timer, nameof(Timer), 5, 7, nameof(SpawnTimer));
    private IEnumerator<Wait> SpawnPower() => Drop(Power, nameof(Power), 6, 8, nameof(SpawnPower));
    private IEnumerator<Wait> SpawnMagnet() => Drop(Magnet, nameof(Magnet), 5, 8, nameof(SpawnMagnet));
    private IEnumerator<Wait> SpawnGift() => Drop(Gift, nameof(Gift), 3, 6, nameof(SpawnGift));
    private IEnumerator<Wait> SpawnDynamite() => Drop(Dynamite, nameof(Dynamite), 8, 10, nameof(SpawnDynamite));
    private IEnumerator<Wait> SpawnFire() => Drop(Fire, nameof(Fire), 4, 8, nameof(SpawnFire));
    private IEnumerator<Wait> SpawnBeans() => Drop(Beans, nameof(Beans), 6, 8, nameof(SpawnBeans));

    /// <summary>Waits a whole number of seconds from <paramref name="from"/> up to but not including <paramref name="until"/>.</summary>
    private IEnumerator<Wait> Drop(ObjectTemplate? template, string field, int from, int until, string sequence)
    {
        yield return Wait.Seconds(Rng.Range(from, until));
        var item = template ?? throw new InvalidOperationException($"{this} has no template in {field}");
        var x = Rng.Range(minX, maxX);
        Spawn(item, new Vector3(x, Object.Position.Y, 0f));
        StartSequence(sequence);
    }
}
