using System.Collections.Concurrent;
using System.Text;
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A transport that keeps every address asked for (and the runs posted) and answers each at once with <see cref="ListText"/> under its status and media type.</summary>
public sealed class AnsweringTransport : ILeaderboardTransport
{
    private readonly ConcurrentQueue<Uri> _addresses = new();
    private readonly ConcurrentQueue<IReadOnlyList<KeyValuePair<string, string>>> _posted = new();

    public string ListText { get; set; } = "";
    public int Status { get; set; } = 200;
    public string? MediaType { get; set; } = "text/plain";

    public IReadOnlyList<Uri> Addresses => _addresses.ToArray();

    /// <summary>While set and not yet completed, answers wait for it.</summary>
    public TaskCompletionSource? Gate { get; set; }

    /// <summary>The runs posted, each submission's by scene.</summary>
    public IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> PostedRuns => _posted.ToArray();

    public Task<LeaderboardResponse> PostRunsAsync(Uri address, IReadOnlyList<KeyValuePair<string, string>> runs, CancellationToken cancellation)
    {
        _posted.Enqueue(runs);
        return GetAsync(address, cancellation);
    }

    public async Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation)
    {
        _addresses.Enqueue(address);
        var answer = new LeaderboardResponse(Status, Encoding.UTF8.GetBytes(ListText), MediaType);
        if (Gate is { } gate) await gate.Task.WaitAsync(cancellation);
        return answer;
    }
}
