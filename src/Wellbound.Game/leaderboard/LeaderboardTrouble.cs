namespace Wellbound.Leaderboard;

/// <summary>Why the latest submission brought no list.</summary>
public enum LeaderboardTrouble
{
    /// <summary>Nothing went wrong, or nothing has been sent yet.</summary>
    None,

    /// <summary>No answer can come: no service is set, it cannot be reached, or it failed.</summary>
    Unavailable,

    /// <summary>The service answered, but with something that is not a list of entries.</summary>
    NotAList,

    /// <summary>The service refused the submission as invalid (HTTP 400).</summary>
    Refused,

    /// <summary>The service re-played the runs sent and refused them (HTTP 422), saying why.</summary>
    RunsRefused,

    /// <summary>The service has no path for runs (HTTP 404): it is older than the runs.</summary>
    NoRunsPath,
}
