/*
 * Checks when sequences (iterators that yield waits) and delayed calls run against game time, and
 * what ends them. Build puts one Sequenced component into a world; a test starts work through its
 * methods, advances with host.Step, then reads the notes and counters its callbacks left behind.
 * At time scale 1 a frame is 1/60 s of game time, while physics steps have a length of their own.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Time;

public class SequenceTests
{
    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait_then_resumes_in_game_time()
    {
        var (host, seq) = Build();
        seq.Begin();
        Assert.Equal(new[] { "start" }, seq.Notes);

        host.Step(59); // 0.983 s
        Assert.Equal(new[] { "start" }, seq.Notes);
        // The sixtieth frame completes the one-second wait. The iterator then runs on to
        // Wait.Frame and stops there, so its last note takes one more frame.
        host.Step(1);
        Assert.Equal(new[] { "start", "after 1s" }, seq.Notes);
        host.Step(1);
        Assert.Equal(new[] { "start", "after 1s", "next frame" }, seq.Notes);
    }

    [Fact]
    public void Time_scale_zero_freezes_sequences_calls_physics_and_frame_time_but_not_frames()
    {
        var (host, seq) = Build();
        seq.Begin();
        seq.Later(0.1f);
        // Both the sequence and the delayed call are already waiting when time stops. The 600
        // frames would be 10 s at normal speed, far beyond either wait.
        host.World.Clock.TimeScale = 0f;
        var framesBefore = seq.Frames;
        host.Step(600);
        Assert.Equal(new[] { "start" }, seq.Notes);
        Assert.Equal(0, seq.Steps);
        Assert.Equal(framesBefore + 600, seq.Frames);
        Assert.Equal(0f, seq.LastFrameTime);

        host.World.Clock.TimeScale = 1f;
        // Seven frames are about 0.117 s: past the 0.1 s delay, short of the sequence's 1 s, and
        // long enough for physics steps of 0.02 s to run.
        host.Step(7);
        Assert.Equal(new[] { "start", "called" }, seq.Notes);
        Assert.True(seq.Steps > 0);
        Assert.Equal(1f / 60f, seq.LastFrameTime, 5);
    }

    [Fact]
    public void Frame_time_reads_the_step_length_inside_a_physics_step()
    {
        var (host, seq) = Build();
        host.Step(10);
        // The same clock property gives 0.02 when read inside a physics step, not the 1/60 (about
        // 0.0167) that a frame callback reads.
        Assert.Equal(0.02f, seq.StepFrameTime);
    }

    [Fact]
    public void Stopping_by_name_and_hiding_the_object_end_sequences_while_delayed_calls_outlive_hiding()
    {
        var (host, seq) = Build();
        seq.Begin();
        // "start" is noted before the stop, because Begin runs up to the first wait at once. The
        // two later notes are what must not appear.
        seq.StopBegin();
        host.Step(120);
        Assert.Equal(new[] { "start" }, seq.Notes);

        seq.Begin();
        seq.Later(0.5f);
        // Hiding ends the second sequence after its "start", but the call due in 0.5 s still
        // comes. The count of 0 shows that the sequence is gone rather than paused.
        seq.Object.SetActive(false);
        host.Step(120);
        Assert.Equal(new[] { "start", "start", "called" }, seq.Notes);
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void Destroying_the_object_cancels_its_delayed_calls_and_unknown_names_are_logged()
    {
        LoggedErrors.Expect("has no operation named NoSuchThing");
        var (host, seq) = Build();
        seq.Later(0.1f);
        // A name that matches no method does not throw here; it ends up as a line in the world's
        // log.
        seq.CallUnknown();
        host.World.Destroy(seq.Object);
        host.Step(30);
        Assert.DoesNotContain("called", seq.Notes);
        Assert.Contains(host.World.Log.Lines, l => l.Contains("NoSuchThing"));
    }

    [Fact]
    public void Starting_a_sequence_on_an_object_already_being_destroyed_is_quietly_dropped()
    {
        var (host, seq) = Build();
        host.World.Destroy(seq.Object);
        // Not even "start" is noted, so the iterator is never entered, and unlike an unknown name
        // this leaves nothing in the log.
        seq.Begin();
        host.Step(1);
        Assert.Empty(seq.Notes);
        Assert.Empty(host.World.Log.Lines);
        Assert.Equal(0, host.World.Sequences.Count);
    }

    private static (Platform.Hosting.GameHost, Sequenced) Build()
    {
        // Assigned inside the scene callback, which has to run before Host returns for the
        // non-null result below to hold.
        Sequenced? seq = null;
        var host = TestScene.Host(w => seq = w.CreateObject("s").Add(new Sequenced()));
        return (host, seq!);
    }

    private sealed class Sequenced : Component
    {
        public List<string> Notes { get; } = new();
        public int Frames { get; private set; }
        public int Steps { get; private set; }
        public float LastFrameTime { get; private set; }
        public float StepFrameTime { get; private set; }

        /// <summary>
        /// Sequences and calls are found by method name. Using nameof keeps the text in step if Run
        /// or Called is renamed.
        /// </summary>
        public void Begin() => StartSequence(nameof(Run));
        public void StopBegin() => StopSequences(nameof(Run));
        public void Later(float s) => CallLater(nameof(Called), s);
        public void CallUnknown() => CallLater("NoSuchThing", 0.1f);

        protected override void OnFrame()
        {
            Frames++;
            LastFrameTime = Clock.FrameTime;
        }

        protected override void OnPhysicsStep()
        {
            Steps++;
            StepFrameTime = Clock.FrameTime;
        }

        private IEnumerator<Wait> Run()
        {
            Notes.Add("start");
            yield return Wait.Seconds(1f);
            Notes.Add("after 1s");
            yield return Wait.Frame;
            Notes.Add("next frame");
        }

        private void Called() => Notes.Add("called");
    }
}
