namespace Wellbound.Leaderboard;

/// <summary>
/// The name form's verdict on what the player has typed, worked out again only when the text changes:
/// what would be sent ("/" and "|" left out, then put in the board's one form) and why the board would
/// never take it, if so.
/// </summary>
public sealed class NameCheck
{
    private string? _checked;

    /// <summary>Why the board would refuse the last text checked; null when it would take it.</summary>
    public string? Problem { get; private set; }

    public string? Check(string typed)
    {
        if (ReferenceEquals(typed, _checked)) return Problem;
        _checked = typed;
        Problem = PlayerNameRule.Problem(PlayerNameRule.Normalize(SubmissionAddress.CleanName(typed)));
        return Problem;
    }
}
