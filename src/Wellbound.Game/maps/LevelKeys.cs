namespace Wellbound.Maps;

/// <summary>
/// The preference keys one level writes and reads: the latest time (minutes, seconds) its well stores, the
/// completion flag that unlocks the next level (none for a level nothing waits on), the power count at
/// its well, and its best-time pair that its results screen keeps. The shipped levels' keys are fixed:
/// players' stored files hold them.
/// </summary>
public sealed record LevelKeys(string Minute, string Second, string? Completed, string Power, string BestMinute, string BestSecond)
{
    /// <summary>Every key, the completion flag only when there is one.</summary>
    public IEnumerable<string> All()
    {
        yield return Minute;
        yield return Second;
        if (Completed is not null) yield return Completed;
        yield return Power;
        yield return BestMinute;
        yield return BestSecond;
    }
}
