using System.Collections.Concurrent;
using System.Text;
using Wellbound.Leaderboard;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A transport that keeps every address asked for and answers each at once with <see cref="ListText"/> under its status and media type.</summary>
public sealed class AnsweringTransport : ILeaderboardTransport
{
    private readonly ConcurrentQueue<Uri> _addresses = new();

    public string ListText { get; set; } = "";
    public int Status { get; set; } = 200;
    public string? MediaType { get; set; } = "text/plain";

    public IReadOnlyList<Uri> Addresses => _addresses.ToArray();

    /// <summary>While set and not yet completed, answers wait for it.</summary>
    public TaskCompletionSource? Gate { get; set; }

    public async Task<LeaderboardResponse> GetAsync(Uri address, CancellationToken cancellation)
    {
        _addresses.Enqueue(address);
        var answer = new LeaderboardResponse(Status, Encoding.UTF8.GetBytes(ListText), MediaType);
        if (Gate is { } gate) await gate.Task.WaitAsync(cancellation);
        return answer;
    }
}
