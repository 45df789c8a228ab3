namespace Wellbound.Runs;

/// <summary>
/// The options that change play, as a run records them and a re-play applies them. <see cref="InPlay"/>
/// is what the game plays with: the options file sets it, a re-play sets it from the run's header.
/// </summary>
public sealed record RunOptions(bool ForgivingJumps = false, bool Hints = true)
{
    public static RunOptions InPlay { get; set; } = new();
}
