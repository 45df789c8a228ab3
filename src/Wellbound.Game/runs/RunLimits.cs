namespace Wellbound.Runs;

/// <summary>How long a run may be before a re-play refuses it: in level time and in frames.</summary>
public sealed record RunLimits(float MaxLevelSeconds = 600f, int MaxFrames = 200_000)
{
    public static readonly RunLimits Default = new();
}
