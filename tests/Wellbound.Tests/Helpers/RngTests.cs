/*
 * Pins down the random generator's contract: repeatable sequences per seed, integer ranges that
 * exclude their upper bound, and float ranges that may be given in either order. Except where
 * unseeded generators are compared, the tests use fixed seeds, so the statistical checks give the
 * same result on each run.
 */
using Wellbound.Platform;

namespace Wellbound.Tests.Helpers;

public class RngTests
{
    private static int[] Draws(Rng rng, int count)
    {
        var draws = new int[count];
        for (int i = 0; i < count; i++)
        {
            draws[i] = rng.Range(0, 1000);
        }
        return draws;
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndOtherSeedsOthers()
    {
        Assert.Equal(Draws(new Rng(42), 50), Draws(new Rng(42), 50));
        Assert.NotEqual(Draws(new Rng(42), 50), Draws(new Rng(43), 50));
        Assert.NotEqual(Draws(new Rng(0), 50), Draws(new Rng(-1), 50));
    }

    [Fact]
    public void ReseedingRestartsTheSequence()
    {
        var rng = new Rng(7);
        var first = Draws(rng, 20);
        // Moves the generator further on, so the reseed has to restart the sequence from a
        // different point than the one where the first reading ended.
        Draws(rng, 5);

        rng.Seed(7);

        Assert.Equal(first, Draws(rng, 20));
    }

    [Fact]
    public void UnseededGeneratorsMadeTogetherDiffer()
    {
        Assert.NotEqual(Draws(new Rng(), 20), Draws(new Rng(), 20));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void IntegersLieFromTheLowerBoundUpToButNotIncludingTheUpper(int a, int b)
    {
        var rng = new Rng(1);
        // Starting from the opposite extremes lets the first draw replace both values.
        int low = int.MaxValue, high = int.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            int r = rng.Range(a, b);
            Assert.InRange(r, a, b - 1);
            low = Math.Min(low, r);
            high = Math.Max(high, r);
        }

        // The subtraction is done in long because int.MaxValue - int.MinValue wraps to -1 in int,
        // which would pass as a small range and demand that both ends be drawn. Only narrow ranges
        // are sure enough to hit both ends in 2000 draws.
        if ((long)b - a <= 10)
        {
            Assert.Equal(a, low);
            Assert.Equal(b - 1, high);
        }
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsLowerBound(int a, int b)
    {
        Assert.Equal(a, new Rng(1).Range(a, b));
    }

    [Fact]
    public void IntegersAreSpreadEvenly()
    {
        var rng = new Rng(2024);
        var counts = new int[10];
        for (int i = 0; i < 20000; i++)
        {
            counts[rng.Range(0, 10)]++;
        }

        // Each of the ten values is expected 2000 times. The margin of 200 is more than four
        // standard deviations, which are about 42 here.
        Assert.All(counts, c => Assert.InRange(c, 1800, 2200));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(8f, 12f)]
    [InlineData(1f, -1f)]
    public void FloatsLieInTheClosedInterval(float a, float b)
    {
        var rng = new Rng(3);
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        float seenLow = float.MaxValue, seenHigh = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float r = rng.Range(a, b);
            Assert.InRange(r, low, high);
            seenLow = MathF.Min(seenLow, r);
            seenHigh = MathF.Max(seenHigh, r);
        }

        // The draws must also come within one percent of each end: for 8 to 12 that means below
        // 8.04 and above 11.96.
        Assert.True(seenLow < low + (high - low) * 0.01f);
        Assert.True(seenHigh > high - (high - low) * 0.01f);
    }

    [Fact]
    public void AFloatRangeOfOnePointGivesThatPointAndValueLiesInZeroToOne()
    {
        var rng = new Rng(4);
        Assert.Equal(2.5f, rng.Range(2.5f, 2.5f));
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(rng.Value, 0f, 1f);
        }
    }
}
