/*
 * Checks that the reusable WaitThen sequence behaves like a hand-written wait followed by an
 * action, and that starting it costs no memory. Two countdown components, one written as an
 * iterator and one built on WaitThen, run side by side in one world and must end in the same
 * frame. The allocation tests first let the host run for a while, then read the thread's allocated
 * bytes before and after the measured steps. Every Expire and Hold is found by its name when a
 * sequence is started.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Time;

public class WaitThenTests
{
    private const float Life = 0.5f;

    /// <summary>Restarts a countdown by name on every step, the first to run out destroying the object.</summary>
    private abstract class Countdown : Component
    {
        public int Steps;

        protected override void OnPhysicsStep()
        {
            Steps++;
            // Countdowns already under way go on beside the new one. If each start replaced the
            // last, none would reach 0.5 s and the object would never be destroyed.
            StartSequence("Expire");
        }
    }

    private sealed class WrittenCountdown : Countdown
    {
        public IEnumerator<Wait> Expire()
        {
            yield return Wait.Seconds(Life);
            Destroy(Object);
        }
    }

    private sealed class ReusedCountdown : Countdown
    {
        /// <summary>
        /// The component is passed in as an argument, so the static lambda captures nothing and
        /// needs no new closure for each start.
        /// </summary>
        public IEnumerator<Wait> Expire() => World.Sequences.WaitThen(Life, this, static c => c.World.Destroy(c.Object));
    }

    private sealed class Keeper : Component
    {
        public bool Destroyed;

        public IEnumerator<Wait> Expire() => World.Sequences.WaitThen(Life, this, static c => ((Keeper)c).Destroyed = true);
    }

    [Fact]
    public void A_reused_wait_then_ends_its_object_in_the_same_frame_as_the_sequence_it_stands_for()
    {
        WrittenCountdown written = null!;
        ReusedCountdown reused = null!;
        var host = TestScene.Host(w =>
        {
            written = w.CreateObject("written").Add<WrittenCountdown>();
            reused = w.CreateObject("reused").Add<ReusedCountdown>();
        });
        var frames = 0;
        // The limit of 200 frames, over 3 s against a life of 0.5 s, keeps a countdown that never
        // ends from hanging the test.
        while (!written.IsDestroyed && frames < 200)
        {
            host.Step(1);
            frames++;
            Assert.Equal(written.IsDestroyed, reused.IsDestroyed);
        }
        Assert.True(written.IsDestroyed);
        Assert.Equal(written.Steps, reused.Steps);
    }

    [Fact]
    public void Countdowns_restarted_every_step_allocate_nothing_once_the_first_has_run_out()
    {
        var host = TestScene.Host(w => w.CreateObject("keeper").Add<Keeper>());
        var keeper = host.World.Find("keeper")!.Get<Keeper>()!;
        var restarter = host.World.CreateObject("restarter").Add(new Restarter { Target = keeper });
        // Two seconds of warm-up let the first countdowns run out, so that ended ones are there to
        // be used again before the measuring begins.
        host.Step(120);
        Assert.True(keeper.Destroyed);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: no allocation would prove nothing if the restarter had
        // not been running.
        Assert.True(restarter.Starts > 100);
    }

    [Fact]
    public void The_first_start_of_a_kind_of_sequence_allocates_nothing_in_its_frame()
    {
        // A kind of its own, so that no earlier test has started this sequence already.
        var host = TestScene.Host(w => w.CreateObject("catcher").Add<FirstCatch>());
        var catcher = host.World.Find("catcher")!.Get<FirstCatch>()!;
        // Go is still false, so these frames settle the host without starting the sequence. The
        // measured frame then differs from them by that first start.
        host.Step(60);
        catcher.Go = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.Step(60);
        Assert.True(catcher.Ended);
    }

    /// <summary>Starts its hold once asked, as the player starts the magnet's on the catch.</summary>
    private sealed class FirstCatch : Component
    {
        public bool Go;
        public bool Ended;

        protected override void OnFrame()
        {
            if (!Go) return;
            // Cleared before the start, so the sequence is started once and not again on the next
            // frame.
            Go = false;
            StartSequence(nameof(Hold));
        }

        /// <summary>
        /// Kept in a static field because a lambda written at the call makes its delegate on first
        /// use, which would fall in the measured frame.
        /// </summary>
        private static readonly Action<Component> End = static c => ((FirstCatch)c).Ended = true;

        public IEnumerator<Wait> Hold() => World.Sequences.WaitThen(Life, this, End);
    }

    /// <summary>Starts the keeper's countdown on every step, from outside, as a spawner starts its item's.</summary>
    private sealed class Restarter : Component
    {
        public Keeper? Target;
        public int Starts;

        protected override void OnPhysicsStep()
        {
            Starts++;
            Target!.World.Sequences.Start(Target, nameof(Keeper.Expire));
        }
    }
}
