/*
 * Parks each leaderboard request under the name in its address, so that a test decides when and in
 * which order answers arrive. The test waits in WaitForAsync until the requests are in, then calls
 * Answer by name.
 */
using System.Collections.Concurrent;
using System.Text;
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A transport whose requests wait until the test answers them, in any order, by submitted name.</summary>
public sealed class HeldTransport : ILeaderboardTransport
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource<LeaderboardResponse>> _held = new();

    public Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation)
    {
        // Without this option, Answer could run the waiting client code inside the test's own
        // call.
        var answer = new TaskCompletionSource<LeaderboardResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The name is the last segment but one: Ram1234 in an address ending in Ram1234/473. Names
        // must differ within a test, as a repeat replaces the earlier entry and does not raise the
        // count.
        _held[address.Segments[^2].TrimEnd('/')] = answer;
        return answer.Task;
    }

    public Task<LeaderboardResponse> PostRunsAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> runs, CancellationToken cancellation) =>
        GetAsync(address, cancellation);

    public async Task WaitForAsync(int requests)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (_held.Count < requests)
        {
            Assert.True(DateTime.UtcNow < giveUp, "the requests never came");
            await Task.Delay(2);
        }
    }

    public void Answer(string name, string text) =>
        _held[name].SetResult(new LeaderboardResponse(200, Encoding.UTF8.GetBytes(text)));
}
