using System.Collections.Concurrent;
using Wellbound.Platform.Core;

namespace Wellbound.Leaderboard;

/// <summary>
/// The scene's leaderboard client. <see cref="Submit"/> returns at once; the request runs off the game
/// thread with a time-out, and its answer becomes the list on a later frame, on the game thread. A failed,
/// slow or garbled answer leaves the list as it was and writes one warning naming only the kind of
/// failure: the addresses hold the private code, which is never logged or shown.
/// </summary>
public sealed class LeaderboardClient : Component
{
    public const float DefaultTimeoutSeconds = 5f;
    public const float DefaultRunsTimeoutSeconds = 30f;

    private readonly ConcurrentQueue<LeaderboardReply> _arrived = new();
    private LeaderboardEntry[] _entries = Array.Empty<LeaderboardEntry>();
    private string _baseUrl = "";
    private string _privateCode = "";
    private string _publicCode = "";
    private int _sent;
    private int _applied;
    private int _answered;
    private int _pending;

    /// <summary>Seconds a submission may take before it counts as failed.</summary>
    public float TimeoutSeconds = DefaultTimeoutSeconds;

    /// <summary>Seconds a sending of runs may take: the service re-plays them before it answers.</summary>
    public float RunsTimeoutSeconds = DefaultRunsTimeoutSeconds;

    public ILeaderboardTransport Transport = HttpLeaderboardTransport.Shared;

    public bool HasPrivateCode => _privateCode.Length > 0;
    public bool HasPublicCode => _publicCode.Length > 0;

    /// <summary>True once a submission's answer has arrived.</summary>
    public bool HasList { get; private set; }

    /// <summary>Submissions sent whose outcome has not yet been taken in by a frame.</summary>
    public int PendingSubmissions => _pending;

    /// <summary>True while the latest submission's outcome has not been taken in.</summary>
    public bool AwaitingAnswer => _answered < _sent;

    /// <summary>Why the latest submission brought no list; <see cref="LeaderboardTrouble.None"/> once one did.</summary>
    public LeaderboardTrouble Trouble { get; private set; }

    /// <summary>The service's reason when it refused the latest submission, safe to show.</summary>
    public string RefusalReason { get; private set; } = "";

    /// <summary>Counts the refusals taken in, so a reader can tell a new one from one it has handled.</summary>
    public int Refusals { get; private set; }

    /// <summary>The service's reason when it refused the latest runs sent, safe to show.</summary>
    public string RunsRefusalReason { get; private set; } = "";

    /// <summary>True once the service has answered that it has no path for runs.</summary>
    public bool TakesNoRuns { get; private set; }

    protected override void OnCreated()
    {
        var settings = World.Settings;
        _baseUrl = settings.LeaderboardUrl;
        _privateCode = settings.LeaderboardPrivateCode;
        _publicCode = settings.LeaderboardPublicCode;
    }

    public void Submit(string name, int score) =>
        Send(SubmissionAddress.Build(_baseUrl, _privateCode, name, score), TimeoutSeconds,
            (transport, address, sequence, timeout) => LeaderboardSubmission.SendAsync(transport, address, sequence, timeout));

    /// <summary>Sends the runs behind the score, to be re-played and scored by the service; returns at once.</summary>
    public void SubmitRuns(string name, IReadOnlyList<KeyValuePair<string, string>> runs) =>
        Send(VerifiedPipe.Build(_baseUrl, _privateCode, name), RunsTimeoutSeconds,
            (transport, address, sequence, timeout) => LeaderboardSubmission.SendRunsAsync(transport, address, runs, sequence, timeout));

    private void Send(Uri? address, float timeoutSeconds, Func<ILeaderboardTransport, Uri, int, TimeSpan, Task<LeaderboardReply>> send)
    {
        if (address is null)
        {
            Log.Warning("leaderboard submission failed: no valid address in the settings");
            _answered = ++_sent;
            Trouble = LeaderboardTrouble.Unavailable;
            return;
        }
        var sequence = ++_sent;
        _pending++;
        var transport = Transport;
        var timeout = TimeSpan.FromSeconds(timeoutSeconds);
        Task.Run(async () => _arrived.Enqueue(await send(transport, address, sequence, timeout)));
    }

    /// <summary>The latest list, highest score first; empty before any answer has arrived.</summary>
    public IReadOnlyList<LeaderboardEntry> ToListHighToLow() => _entries;

    protected override void OnFrame()
    {
        while (_arrived.TryDequeue(out var reply)) Apply(reply);
    }

    // An answer that overtook a later submission's is dropped: the list and the trouble follow the latest
    // submission answered.
    private void Apply(LeaderboardReply reply)
    {
        _pending--;
        var latest = reply.Sequence > _answered;
        if (latest) _answered = reply.Sequence;
        if (reply.Entries is null)
        {
            Log.Warning("leaderboard submission failed: " + reply.Failure);
            if (reply.Trouble == LeaderboardTrouble.NoRunsPath) TakesNoRuns = true;
            if (!latest) return;
            Trouble = reply.Trouble;
            if (reply.Trouble == LeaderboardTrouble.RunsRefused) RunsRefusalReason = reply.Reason;
            if (reply.Trouble != LeaderboardTrouble.Refused) return;
            RefusalReason = reply.Reason;
            Refusals++;
            return;
        }
        if (reply.Sequence < _applied) return;
        _applied = reply.Sequence;
        _entries = reply.Entries;
        HasList = true;
        if (latest) Trouble = LeaderboardTrouble.None;
    }
}
