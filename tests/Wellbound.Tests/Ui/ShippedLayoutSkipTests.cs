using System.Globalization;
using Wellbound.Platform.Hosting;
using Wellbound.Runs;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Ui;

/// <summary>
/// The shipped interfaces played for many frames: after every frame in which the layouts count as current
/// (so the next frame skips the pass), a full pass must find nothing to change. The skip must also be the
/// rule, not the exception, or it gains nothing.
/// </summary>
public class ShippedLayoutSkipTests
{
    private const int ClickGap = 15;

    // Where in the run each pause opens and what is clicked then, a click every ClickGap frames; the run's
    // later lines are put off by the pause's length, so that it still reaches the well.
    private static readonly (int At, string[] Clicks)[] Pauses =
    {
        (300, new[] { "PauseButton", "ResumeButton" }),
        (620, new[] { "PauseButton", "QuitButton", "NoButton", "ResumeButton" }),
    };

    private const string MenuPanels = """
        10 ui HelpButton
        30 ui HelpNextButton
        50 ui Help2NextButton
        70 ui Help3BackButton
        90 ui Help2CloseButton
        110 ui SettingsButton
        130 ui HintsToggle
        150 ui TouchControlsDropdown
        170 click 10 10
        190 ui MusicVolumeSlider
        210 ui ControlsButton
        230 ui ControlsCloseButton
        270 ui SettingCloseButton
        290 ui AchievementButton
        310 ui AchievementScrollbar
        330 ui AchievementFilter
        350 click 10 10
        370 ui AchievementCloseButton
        390 ui CreditsButton
        410 ui CreditCloseButton
        430 ui HighScoresButton
        450 ui HighScoresCloseButton
        470 ui LeaderBoardButton
        520 ui LeaderBoardCloseButton
        540 ui AudioButton
        580 ui AudioCloseButton
        640 ui SettingsButton
        660 ui ResetProgressButton
        680 ui ResetNoButton
        700 ui SettingCloseButton
        """;

    [Fact]
    public void Level1_with_its_hints_and_pause_panels_lays_out_as_full_passes_would()
    {
        var run = LevelRun.Level1;
        var host = run.Start();
        ReplayPlayer.Attach(host, ReplayScript.Parse(WithPauses(run.Text), "Level1 with pauses"));
        PlayAndCompare(host, 1600);
        Assert.Equal("YouWinLevel1", host.World.Scenes.Current);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("Replay"));
    }

    [Fact]
    public void The_main_menu_with_each_panel_opened_and_closed_lays_out_as_full_passes_would()
    {
        var menu = MenuHost.Start();
        ReplayPlayer.Attach(menu.Host, ReplayScript.Parse(MenuPanels, "menu panels"));
        PlayAndCompare(menu.Host, 800);
        Assert.DoesNotContain(menu.World.Log.Lines, l => l.Contains("Replay"));
    }

    private static void PlayAndCompare(GameHost host, int frames)
    {
        var world = host.World;
        var current = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step(1);
            if (!world.Ui.LayoutIsCurrent) continue;
            current++;
            var laidOut = LayoutSnapshot.Take(world);
            var full = LayoutSnapshot.AfterFullPass(world);
            if (!laidOut.Matches(full)) Assert.Fail($"frame {frame} of {world.Scenes.Current}: a full pass moves something: {laidOut.FirstDifference(full)}");
        }
        Assert.True(current > frames * 9 / 10, $"the layouts were current after only {current} of {frames} frames");
    }

    private static string WithPauses(string runText)
    {
        var lines = new List<(int Frame, string Action)>();
        foreach (var (frame, action) in Parse(runText)) lines.Add((frame + PutOff(frame), action));
        foreach (var (at, clicks) in Pauses)
            for (var i = 0; i < clicks.Length; i++) lines.Add((at + PutOff(at) + i * ClickGap, "ui " + clicks[i]));
        return string.Join('\n', lines.OrderBy(l => l.Frame).Select(l => $"{l.Frame} {l.Action}"));
    }

    private static int PutOff(int frame) => Pauses.Where(p => p.At < frame).Sum(p => (p.Clicks.Length - 1) * ClickGap);

    private static IEnumerable<(int Frame, string Action)> Parse(string text) => text.Split('\n')
        .Select(l => l.Split('#')[0].Trim())
        .Where(l => l.Length > 0)
        .Select(l => (int.Parse(l[..l.IndexOf(' ')], CultureInfo.InvariantCulture), l[(l.IndexOf(' ') + 1)..]));
}
