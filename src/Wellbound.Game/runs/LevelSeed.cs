using Wellbound.Platform;

namespace Wellbound.Runs;

/// <summary>
/// A timed level starts from a seed of its own, so a re-play in a game given that seed draws as the run
/// did: the seed the shared generator was just given when nothing has drawn from it since, else a fresh
/// draw from it. The generator is reseeded with it before anything of the level is built.
/// </summary>
public static class LevelSeed
{
    public static int Start(Rng rng)
    {
        var seed = rng.FreshSeed ?? rng.Range(0, int.MaxValue);
        rng.Seed(seed);
        return seed;
    }
}
