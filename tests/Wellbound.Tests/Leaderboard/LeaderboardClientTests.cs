/*
 * Runs the leaderboard client through whole submissions, mostly against the real service on a
 * loopback port. Where timing matters, a transport that holds its answers back takes the place of
 * HTTP, and two tests need no answer at all. A submission's result becomes visible only after
 * frames have been stepped, so the tests call SettleAsync, Until or Step between Submit and their
 * assertions.
 */
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

public class LeaderboardClientTests
{
    [Fact]
    public async Task Submissions_come_back_as_the_services_list_high_to_low_keeping_each_players_best()
    {
        await using var service = await LeaderboardService.StartAsync();
        var scene = ClientScene.For(service.BaseUrl);
        Assert.Empty(scene.Client.ToListHighToLow());
        Assert.False(scene.Client.HasList);

        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();
        // These two may be under way together, so either answer may lack the other's entry. The
        // last submission starts after both have settled, and its answer therefore holds all three
        // names.
        scene.Client.Submit("Sita3478", 900);
        scene.Client.Submit("Low1", -12);
        await scene.SettleAsync();
        // 100 is below the 473 already recorded, so the entry must stay at 473.
        scene.Client.Submit("Ram1234", 100);
        await scene.SettleAsync();

        Assert.True(scene.Client.HasList);
        var list = scene.Client.ToListHighToLow();
        Assert.Equal(new[] { "Sita3478", "Ram1234", "Low1" }, list.Select(e => e.PlayerName));
        Assert.Equal(new[] { 900, 473, -12 }, list.Select(e => e.Score));
        Assert.All(list, e => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ$", e.Date));
    }

    [Fact]
    public async Task A_name_with_slashes_bars_and_other_characters_arrives_without_the_slashes_and_bars()
    {
        await using var service = await LeaderboardService.StartAsync();
        var scene = ClientScene.For(service.BaseUrl);

        // The slash and the bar are dropped, while the question mark, space and percent sign must
        // survive the trip through the address.
        scene.Client.Submit("Jö/rg|? 50%", 7);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Jörg? 50%" }, scene.Names());
    }

    [Fact]
    public async Task A_name_the_service_refuses_leaves_the_list_and_logs_the_status_without_the_code()
    {
        await using var service = await LeaderboardService.StartAsync();
        var scene = ClientScene.For(service.BaseUrl);
        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();

        // The client passes the line break on, so it is the service that refuses the name and
        // supplies the reason.
        scene.Client.Submit("Line\nBreak", 999);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Ram1234" }, scene.Names());
        Assert.Equal(LeaderboardTrouble.Refused, scene.Client.Trouble);
        Assert.Equal("A name cannot hold line breaks or invisible characters.", scene.Client.RefusalReason);
        Assert.Contains("Warning: leaderboard submission failed: HTTP 400 (name refused)", scene.Log);
        Assert.DoesNotContain(scene.Log, line => line.Contains(LeaderboardService.PrivateCode));
    }

    [Fact]
    public async Task The_list_follows_the_latest_submission_even_when_an_earlier_answer_arrives_last()
    {
        var transport = new HeldTransport();
        var scene = ClientScene.For("http://lb.test/");
        scene.Client.Transport = transport;

        scene.Client.Submit("first", 1);
        scene.Client.Submit("second", 2);
        // Both requests must have reached the transport before either can be answered.
        await transport.WaitForAsync(2);
        transport.Answer("second", "second|2\nfirst|1\n");
        // Waits until the client has dealt with the second answer; otherwise both could arrive in
        // the same frame and the order would not be tested.
        await Until(scene, () => scene.Client.PendingSubmissions == 1);
        // This late list holds one name, so taking it would show as a lost "second".
        transport.Answer("first", "first|1\n");
        await scene.SettleAsync();

        Assert.Equal(new[] { "second", "first" }, scene.Names());
    }

    [Fact]
    public void Without_an_address_in_the_settings_a_submission_is_dropped_with_a_warning()
    {
        var scene = ClientScene.For("", privateCode: "");

        scene.Client.Submit("Ram1234", 473);
        scene.Host.Step();

        Assert.Equal(0, scene.Client.PendingSubmissions);
        Assert.Contains("Warning: leaderboard submission failed: no valid address in the settings", scene.Log);
    }

    [Fact]
    public void A_frame_with_nothing_arrived_allocates_nothing()
    {
        var scene = ClientScene.For("http://lb.test/");
        // Work done once on a first frame is kept out of the measurement.
        scene.Host.Step();
        scene.Client.RunFrame();

        // Counts this thread's allocations alone, so other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) scene.Client.RunFrame();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static async Task Until(ClientScene scene, Func<bool> condition)
    {
        // The time limit turns a condition that is never met into a failed test instead of an
        // endless loop.
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the condition never held");
            scene.Host.Step();
            await Task.Delay(2);
        }
    }
}
