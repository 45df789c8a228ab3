namespace Wellbound.Runs;

/// <summary>What a re-play showed: the level's time and power at the well, or why the run is refused (one line).</summary>
public sealed record RunVerdict(bool Accepted, string Scene, float Minutes, float Seconds, int Power, int Frames, string? Refusal)
{
    public static RunVerdict Refused(string reason, string scene = "") => new(false, scene, 0f, 0f, 0, 0, reason.ReplaceLineEndings(" "));
}
