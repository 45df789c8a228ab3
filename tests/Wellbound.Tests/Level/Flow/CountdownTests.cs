/*
 * Runs the countdown in small hosted scenes for a fixed number of frames, then reads its effects
 * from the world: the text widget, the log, the preferences and the registered instance. Each test
 * builds its own host, so no state passes between tests. The cases cover the values shown on both
 * sides of zero, the memory cost of logging to a file, and what the first frame does when two
 * managers share a scene.
 */
using Wellbound.Level;
using Wellbound.Level.Flow;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Flow;

public class CountdownTests
{
    /// <summary>
    /// The text drops the fraction toward zero: 15 frames leave 3 − 3.75 = −0.75, shown as 0, and
    /// 16 leave −1, shown as -1. The log gains one "1" a frame from frame 12 on, so 20 frames give
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(1, "Timer :- 2", 0)]
    [InlineData(11, "Timer :- 0", 0)]     // 0.25 s left
    [InlineData(12, "Timer :- 0", 1)]     // exactly 0: the first "1"
    [InlineData(15, "Timer :- 0", 4)]     // −0.75 still drops to 0
    [InlineData(16, "Timer :- -1", 5)]
    [InlineData(20, "Timer :- -2", 9)]
    public void The_countdown_shows_whole_seconds_left_runs_on_below_zero_and_logs_each_frame_at_or_under_it(int frames, string text, int ones)
    {
        var host = TestScene.Host(w =>
        {
            var score = w.CreateObject("ScoreText").Add(new TextWidget());
            w.CreateObject("Countdown").Add(new ScoreManager { ScoreText = score, StartTime = 3f });
        });

        host.Step(frames, 0.25f);

        Assert.Equal(text, host.World.Find("ScoreText")!.Get<TextWidget>()!.Text);
        Assert.Equal(ones, host.World.Log.Lines.Count(l => l == "1"));
        // Exact equality works because 3 and every multiple of 0.25 used here have exact float
        // values.
        Assert.Equal(3f - 0.25f * frames, host.World.Instance<ScoreManager>()!.CurrentTime);
    }

    [Fact]
    public void Past_zero_a_frame_of_the_countdown_logging_to_the_file_allocates_nothing()
    {
        using var folder = new TempFolder();
        var host = TestScene.Host(w =>
        {
            var score = w.CreateObject("ScoreText").Add(new TextWidget());
            w.CreateObject("Countdown").Add(new ScoreManager { ScoreText = score, StartTime = 1f });
        });
        host.World.Log.AttachFile(folder.File("wellbound.log"));
        // Takes the countdown past zero and lets first-use allocations happen before the
        // measurement starts.
        host.Step(130);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Within one whole second the text stays; only the log line is written each frame.
        host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.World.Log.Close();
    }

    [Fact]
    public void The_first_frame_stores_the_score_key_as_zero_and_the_first_manager_keeps_the_instance()
    {
        var host = TestScene.Host(w =>
        {
            var score = w.CreateObject("ScoreText").Add(new TextWidget());
            w.CreateObject("First").Add(new ScoreManager { ScoreText = score, StartTime = 10f });
            w.CreateObject("Second").Add(new ScoreManager { ScoreText = score, StartTime = 20f });
        });
        // A value other than 0 is stored first, so reading 0 later proves a write and not just a
        // missing key.
        host.World.Prefs.SetInt(PrefKeys.ScoreKey, 7);

        host.Step(1);

        Assert.True(host.World.Prefs.HasKey(PrefKeys.ScoreKey));
        Assert.Equal(0, host.World.Prefs.GetInt(PrefKeys.ScoreKey));
        Assert.Equal("First", host.World.Instance<ScoreManager>()!.Object.Name);
    }
}
