/*
 * Runs a SpawnScript in a one-scene test host and records which kind of item appeared and when.
 * The constructor gives the script eight templates whose callbacks append to one shared list.
 * Tests then advance the host with RunFor and read the list back, by kind or as a whole.
 */
using System.Numerics;
using Wellbound.FallingItems;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.FallingItems;

/// <summary>
/// A spawner whose eight templates are bare named objects that note the game time they appeared at, so
/// the rhythm of each kind can be read off without physics.
/// </summary>
internal sealed class SpawnerFixture
{
    public static readonly string[] Kinds = { "Danger", "Timer", "Power", "Magnet", "Gift", "Dynamite", "Fire", "Beans" };

    private readonly List<(string Kind, float Time, SceneObject Item)> _spawns = new();

    public SpawnerFixture(Vector3 at, Action<SpawnScript>? configure = null, int seed = 1)
    {
        Host = TestScene.Host(w =>
        {
            var obj = w.CreateObject("Spawner");
            obj.Position = at;
            Spawner = obj.Add(new SpawnScript
            {
                Danger = Noting(w, "Danger"),
                Timer = Noting(w, "Timer"),
                Power = Noting(w, "Power"),
                Magnet = Noting(w, "Magnet"),
                Gift = Noting(w, "Gift"),
                Dynamite = Noting(w, "Dynamite"),
                Fire = Noting(w, "Fire"),
                Beans = Noting(w, "Beans"),
            });
            // Runs inside the scene build, after the templates are set, so a test can replace any
            // of them or change other settings before RunFor steps the host.
            configure?.Invoke(Spawner);
        }, new WorldOptions { Seed = seed });
    }

    public GameHost Host { get; }
    public SpawnScript Spawner { get; private set; } = null!;

    public IEnumerable<(float Time, SceneObject Item)> Of(string kind) =>
        _spawns.Where(s => s.Kind == kind).Select(s => (s.Time, s.Item));

    public IEnumerable<SceneObject> Items => _spawns.Select(s => s.Item);

    /// <summary>
    /// Sixty frames make a second. Rounding to the nearest frame keeps float error from dropping
    /// one: 1.51 s gives 90.6, so 91 frames.
    /// </summary>
    public void RunFor(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    private ObjectTemplate Noting(GameWorld world, string kind) =>
        new(kind, obj => _spawns.Add((kind, world.Clock.Now, obj)));
}
