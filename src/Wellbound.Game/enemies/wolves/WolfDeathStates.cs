using Wellbound.Platform;

namespace Wellbound.Enemies.Wolves;

/// <summary>The three ways a wolf falls to a laser, and the draw that picks one.</summary>
public static class WolfDeathStates
{
    public const string Dead = "WolfDead";
    public const string DeadFront = "WolfDeadFront";
    public const string SitDead = "WolfSitDead";

    /// <summary>
    /// Two draws from {0, 1, 2}: a 2 first falls over ("WolfDead", 1/3); otherwise a 0 next collapses
    /// forward ("WolfDeadFront", 2/9) and anything else slumps ("WolfSitDead", 4/9).
    /// </summary>
    public static string Draw(Rng rng)
    {
        if (rng.Range(0, 3) == 2) return Dead;
        return rng.Range(0, 3) == 0 ? DeadFront : SitDead;
    }
}
