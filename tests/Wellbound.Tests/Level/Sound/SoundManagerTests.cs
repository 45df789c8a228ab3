/*
 * Checks that each SoundManager operation plays its own source, that the background tune starts
 * with the scene, and which manager answers when scenes change or hold two. Tests build a manager
 * in a TestScene, reach it through World.Instance as game code does, and read the world's list of
 * played sounds. Two helpers supply the sounds: Library gives the prefab clips under the game's
 * names, and Manager gives sources whose names carry a label.
 */
using Wellbound.Level.Sound;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes an operation's name and finds
    /// the call to make here. An operation added to the theory needs an entry in this table too, or
    /// the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<SoundManager>> Operations = new()
    {
        [nameof(SoundManager.Jump)] = m => m.Jump(),
        [nameof(SoundManager.Power)] = m => m.Power(),
        [nameof(SoundManager.FireBall)] = m => m.FireBall(),
        [nameof(SoundManager.Cactus)] = m => m.Cactus(),
        [nameof(SoundManager.Trampo)] = m => m.Trampo(),
    };

    [Theory]
    [InlineData(nameof(SoundManager.Jump), "Jump_Fx", SoundManagerPrefab.JumpClip)]
    [InlineData(nameof(SoundManager.Power), "Power_Fx", SoundManagerPrefab.PowerClip)]
    [InlineData(nameof(SoundManager.FireBall), "FireBall_Fx", SoundManagerPrefab.FireBallClip)]
    [InlineData(nameof(SoundManager.Cactus), "Cactus_Fx", SoundManagerPrefab.CactusClip)]
    [InlineData(nameof(SoundManager.Trampo), "Trampo_Fx", SoundManagerPrefab.TrampoClip)]
    public void Each_operation_restarts_its_own_source_every_time_it_is_called(string operation, string source, string clip)
    {
        var host = TestScene.Host(w => SoundManagerPrefab.Create(w, Library()));
        host.Step(1);
        // The background tune is already in the list by now, so its entries are skipped when the
        // operation's own are compared.
        var before = host.World.Audio.Played.Count;

        Operations[operation](host.World.Instance<SoundManager>()!);
        host.Step(1);
        Operations[operation](host.World.Instance<SoundManager>()!);

        var played = host.World.Audio.Played.Skip(before).ToArray();
        // The last value is the number of steps run when the sound started: one call comes after
        // step 1 and the other after step 2, and each must leave its own entry.
        Assert.Equal(new[] { new PlayedSound(source, clip, 1), new PlayedSound(source, clip, 2) }, played);
    }

    [Fact]
    public void The_background_tune_starts_with_the_scene_and_loops_from_the_game_recipes()
    {
        var sounds = SoundLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        var host = TestScene.Host(w => SoundManagerPrefab.Create(w, sounds));

        var manager = host.World.Instance<SoundManager>()!;
        // No step has run yet, so the tune must be the only sound played and carry step 0.
        Assert.Equal(new PlayedSound("BG_Fx", SoundManagerPrefab.BackgroundClip, 0), Assert.Single(host.World.Audio.Played));
        Assert.True(manager.BG_Fx!.Loop);
        Assert.True(manager.BG_Fx.Clip!.Recipe!.Loop);
        foreach (var source in new[] { manager.Jump_Fx, manager.Power_Fx, manager.FireBall_Fx, manager.Cactus_Fx, manager.Trampo_Fx })
            Assert.InRange(source!.Clip!.Duration, 0.05f, 0.6f);
    }

    [Fact]
    public void After_a_level_change_the_operations_play_the_new_scenes_sources()
    {
        var host = TestScene.Host(
            ("Level1", w => Manager(w, "one")),
            ("Level2", w => Manager(w, "two")));
        host.Step(1);
        var first = host.World.Instance<SoundManager>();
        host.World.Scenes.Load("Level2");
        host.Step(1);

        // The manager is looked up again after the load; the one held in first belongs to the
        // scene that was left.
        host.World.Instance<SoundManager>()!.Jump();

        Assert.NotSame(first, host.World.Instance<SoundManager>());
        Assert.Equal("two jump", host.World.Audio.Played[^1].Source);
    }

    [Fact]
    public void With_two_managers_in_one_scene_only_the_first_created_plays()
    {
        var host = TestScene.Host(w =>
        {
            Manager(w, "first");
            Manager(w, "second");
        });

        host.World.Instance<SoundManager>()!.Power();

        Assert.Equal("first power", host.World.Audio.Played[^1].Source);
    }

    /// <summary>
    /// With a manager, its Power_Fx is null and the error names that field. Without one, Instance
    /// gives null and the call itself fails. Either way the exception ends the caller's OnFrame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_call_without_a_manager_or_with_an_unassigned_source_ends_the_callers_handler_with_a_logged_error(bool withManager)
    {
        LoggedErrors.Expect(withManager ? "has no sound source in Power_Fx" : "NullReferenceException");
        var caller = new PowerCaller();
        var host = TestScene.Host(w =>
        {
            if (withManager) w.CreateObject("SoundManager").Add(new SoundManager());
            w.CreateObject("Caller").Add(caller);
        });

        host.Step(1);

        Assert.False(caller.WentOn);
        Assert.Contains(host.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        Assert.Empty(host.World.Audio.Played);
    }

    /// <summary>
    /// Clips made in memory from a name and a length, so the theory reads no content files.
    /// </summary>
    private static SoundLibrary Library() => new(new[]
    {
        new SoundClip(SoundManagerPrefab.BackgroundClip, 6.4f),
        new SoundClip(SoundManagerPrefab.JumpClip, 0.2f),
        new SoundClip(SoundManagerPrefab.PowerClip, 0.3f),
        new SoundClip(SoundManagerPrefab.FireBallClip, 0.45f),
        new SoundClip(SoundManagerPrefab.CactusClip, 0.2f),
        new SoundClip(SoundManagerPrefab.TrampoClip, 0.36f),
    });

    /// <summary>
    /// Builds a manager with its sources as child objects named by label and effect, such as "two
    /// jump", so a played sound tells which manager it came from.
    /// </summary>
    private static void Manager(GameWorld w, string label)
    {
        var obj = w.CreateObject("SoundManager " + label);
        SoundSource Source(string effect) =>
            w.CreateObject($"{label} {effect}", obj).Add(new SoundSource { Clip = new SoundClip(effect, 0.2f) });
        obj.Add(new SoundManager
        {
            BG_Fx = Source("background"),
            Jump_Fx = Source("jump"),
            Power_Fx = Source("power"),
            FireBall_Fx = Source("fireball"),
            Cactus_Fx = Source("cactus"),
            Trampo_Fx = Source("trampoline"),
        });
    }

    private sealed class PowerCaller : Component
    {
        public bool WentOn { get; private set; }

        protected override void OnFrame()
        {
            World.Instance<SoundManager>()!.Power();
            // Reached only if Power returns, so WentOn stays false when the call throws.
            WentOn = true;
        }
    }
}
