namespace Wellbound.MyLevels;

/// <summary>
/// One file of the levels folder as MY LEVELS lists it: a level to play with its size, best time (null
/// when none), whether it came from elsewhere (the record's ghost kept beside it) and whether it was
/// cleared; or, for a map that cannot be played, the one line that says why.
/// </summary>
public sealed record MyLevelRow(
    string FileName, CustomLevel? Level, string? Problem, (float Minutes, float Seconds)? Best, bool Downloaded, bool Cleared)
{
    public string Name => Path.GetFileNameWithoutExtension(FileName);
}
