/*
 * Checks what the leaderboard client does when its service fails, with a scripted HTTP server
 * whose answer can be swapped between two submissions. The main test lets the client take a good
 * list, brings about one kind of trouble through Cause, submits again and expects the first list
 * to be still there. Two shorter tests cover a service that is down from the start and one that
 * recovers. Each submission is followed by SettleAsync before the list or the log is read, because
 * the answer arrives while frames are being stepped.
 */
using Microsoft.AspNetCore.Http;
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A service that fails, stalls or talks nonsense: the game keeps running and keeps its last list.</summary>
public class LeaderboardClientFailureTests
{
    public enum Trouble { Down, Silent, ErrorPage, BinaryGarbage, ControlCharacters, TooLarge, PageWithOk, JsonWithOk, NoEntryLines }

    /// <summary>
    /// The lower score stands first, so the expected order of Sita3478 before Ram1234 shows that
    /// the client sorts what it receives.
    /// </summary>
    private const string GoodList = "Ram1234|473|0||2026-11-24T10:00:00Z\nSita3478|900|0||2026-11-24T10:00:00Z\n";

    [Theory]
    // The kind of connection failure depends on whether the kept connection was already seen closed.
    [InlineData(Trouble.Down, "connection failed (")]
    [InlineData(Trouble.Silent, "timed out")]
    [InlineData(Trouble.ErrorPage, "HTTP 500")]
    [InlineData(Trouble.BinaryGarbage, "malformed response")]
    [InlineData(Trouble.ControlCharacters, "malformed response")]
    [InlineData(Trouble.TooLarge, "malformed response")]
    [InlineData(Trouble.PageWithOk, "the answer is not a list")]
    [InlineData(Trouble.JsonWithOk, "the answer is not a list")]
    [InlineData(Trouble.NoEntryLines, "the answer is not a list")]
    public async Task After_a_good_list_a_failed_submission_keeps_the_list_while_frames_go_on(Trouble trouble, string failure)
    {
        await using var server = await ScriptedServer.StartAsync(ScriptedServer.Text(GoodList));
        // Half a second keeps the Silent case short, since it ends only when the client gives up
        // waiting.
        var scene = ClientScene.For(server.BaseUrl, timeoutSeconds: 0.5f);
        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();
        Assert.Equal(new[] { "Sita3478", "Ram1234" }, scene.Names());

        // Awaited before the next submission, so that in the Down case the server has finished
        // stopping by then.
        await Cause(server, trouble);
        var frameBefore = scene.Host.Clock.Frame;
        // A score of 1000 would beat Sita3478's 900, so the unchanged order below also shows that
        // the failed score is not put into the list locally.
        scene.Client.Submit("Ram1234", 1000);
        var framesWhileWaiting = await scene.SettleAsync();

        Assert.True(scene.Host.Clock.Frame > frameBefore);
        // Other troubles may be over before a frame is counted; only the stalled answer is sure to
        // leave time for frames during the wait.
        if (trouble == Trouble.Silent) Assert.True(framesWhileWaiting > 0);
        Assert.Equal(new[] { "Sita3478", "Ram1234" }, scene.Names());
        Assert.Contains(scene.Log, line => line.StartsWith("Warning: leaderboard submission failed: " + failure, StringComparison.Ordinal));
        // Six of the nine troubles deliver an answer that cannot be used and count as NotAList; a
        // lost connection, a timeout and HTTP 500 count as Unavailable.
        var unreadable = trouble is not (Trouble.Down or Trouble.Silent or Trouble.ErrorPage);
        Assert.Equal(unreadable ? LeaderboardTrouble.NotAList : LeaderboardTrouble.Unavailable, scene.Client.Trouble);
        Assert.DoesNotContain(scene.Log, line => line.Contains(LeaderboardService.PrivateCode) || line.StartsWith("Error"));
    }

    [Fact]
    public async Task With_the_service_down_from_the_start_the_list_stays_empty()
    {
        await using var server = await ScriptedServer.StartAsync(ScriptedServer.Text(GoodList));
        // The server is started only to obtain an address and is then stopped, so nothing it could
        // answer ever reaches the client.
        await server.StopAsync();
        var scene = ClientScene.For(server.BaseUrl);

        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();

        Assert.False(scene.Client.HasList);
        Assert.Empty(scene.Client.ToListHighToLow());
    }

    [Fact]
    public async Task A_good_answer_after_a_failure_is_taken()
    {
        await using var server = await ScriptedServer.StartAsync(ScriptedServer.Text("oops", 503));
        var scene = ClientScene.For(server.BaseUrl);
        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();

        // The same client is used again, so a 503 must leave nothing behind that blocks the next
        // submission.
        server.AnswerWith(ScriptedServer.Text(GoodList));
        scene.Client.Submit("Ram1234", 473);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Sita3478", "Ram1234" }, scene.Names());
    }

    private static Task Cause(ScriptedServer server, Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.Down:
                return server.StopAsync();
            case Trouble.Silent:
                server.AnswerWith(ScriptedServer.Silence());
                break;
            case Trouble.ErrorPage:
                server.AnswerWith(ScriptedServer.Text("<html><body>Internal Server Error</body></html>", StatusCodes.Status500InternalServerError));
                break;
            case Trouble.BinaryGarbage:
                server.AnswerWith(ScriptedServer.Bytes(new byte[] { 0xff, 0xfe, 0x00, 0xc3, 0x28, 0x7c, 0x0a }));
                break;
            case Trouble.ControlCharacters:
                // The text opens with a name and a score, so it is the control characters after
                // them that must get it rejected.
                server.AnswerWith(ScriptedServer.Text("Evil|99999\0\0\u0007\n"));
                break;
            case Trouble.PageWithOk:
                server.AnswerWith(ScriptedServer.Text("<html><head><title>502 Bad Gateway</title></head></html>", mediaType: "text/html"));
                break;
            case Trouble.JsonWithOk:
                server.AnswerWith(ScriptedServer.Text("{\"name\":\"Ram1234\",\"score\":473}", mediaType: "application/json"));
                break;
            case Trouble.NoEntryLines:
                server.AnswerWith(ScriptedServer.Text("Service moved\nSee the new address\n"));
                break;
            case Trouble.TooLarge:
                // Each repeated line is 12 characters long, so a tenth of the limit in lines comes
                // to about 1.2 times the limit. The lines are valid entries, which leaves size as
                // the reason for refusal.
                server.AnswerWith(ScriptedServer.Text(string.Concat(Enumerable.Repeat("Spam|1|0||x\n", HttpLeaderboardTransport.MaxResponseBytes / 10))));
                break;
        }
        return Task.CompletedTask;
    }
}
