using System.Numerics;

namespace Wellbound.Platform;

/// <summary>
/// The game's shared uniform generator (xoshiro128**). A seed reproduces the whole sequence; unseeded, each
/// generator of the process starts elsewhere.
/// </summary>
public sealed class Rng
{
    private static long _created;

    private uint _s0, _s1, _s2, _s3;

    public Rng()
    {
        ulong counter = (ulong)Interlocked.Increment(ref _created);
        SetState((ulong)Environment.TickCount64 ^ (counter * 0x9E3779B97F4A7C15UL));
    }

    public Rng(int seed)
    {
        Seed(seed);
    }

    /// <summary>The seed last given, while nothing has been drawn since; null otherwise.</summary>
    public int? FreshSeed { get; private set; }

    public void Seed(int seed)
    {
        SetState((ulong)(uint)seed);
        FreshSeed = seed;
    }

    /// <summary>An integer with <paramref name="a"/> ≤ r &lt; <paramref name="b"/>; <paramref name="a"/> when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
        {
            return a;
        }
        return (int)(a + (long)Below((uint)((long)b - a)));
    }

    /// <summary>A float from the closed interval between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public float Range(float a, float b)
    {
        if (a == b)
        {
            return a;
        }
        float r = a + (b - a) * Value;
        return Math.Clamp(r, MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>A float from the closed interval [0, 1], in steps of 1 / (2²⁴ − 1).</summary>
    public float Value => (Next() >> 8) / 16777215f;

    // Lemire's multiply-and-reject: unbiased for every bound.
    private uint Below(uint bound)
    {
        ulong m = (ulong)Next() * bound;
        uint low = (uint)m;
        if (low < bound)
        {
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)Next() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    private uint Next()
    {
        FreshSeed = null;
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    // splitmix64 spreads any seed, 0 included, over a state that is never all zero.
    private void SetState(ulong seed)
    {
        ulong a = SplitMix(ref seed);
        ulong b = SplitMix(ref seed);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        ulong z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
