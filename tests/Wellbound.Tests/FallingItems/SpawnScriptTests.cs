/*
 * Checks when and where the spawner drops its eight kinds of item, using SpawnerFixture to run it
 * for a given time and to keep each copy with its spawn time. The kinds wait independently, each
 * for a random whole number of seconds from its own range. Copies take their x from the band and
 * their height from the spawner. Timing checks allow for one extra frame, because the first waits
 * begin on the spawner's first frame.
 */
using System.Numerics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.FallingItems;

public class SpawnScriptTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("Danger", 3, 4)]
    [InlineData("Timer", 5, 7)]
    [InlineData("Power", 6, 8)]
    [InlineData("Magnet", 5, 8)]
    [InlineData("Gift", 3, 6)]
    [InlineData("Dynamite", 8, 10)]
    [InlineData("Fire", 4, 8)]
    [InlineData("Beans", 6, 8)]
    public void Each_kind_waits_whole_seconds_from_its_lower_bound_up_to_but_not_including_its_upper(string kind, int from, int until)
    {
        var f = new SpawnerFixture(Vector3.Zero);
        // Ten minutes give even the slowest kind about sixty drops, enough for each permitted wait
        // to turn up.
        f.RunFor(600f);

        var times = f.Of(kind).Select(s => s.Time).ToList();
        // The first wait is counted from time zero, so it includes the frame that passes before
        // the waits start.
        var waits = new List<float> { times[0] };
        for (var i = 1; i < times.Count; i++) waits.Add(times[i] - times[i - 1]);

        var seen = new SortedSet<int>();
        foreach (var wait in waits)
        {
            var whole = (int)MathF.Round(wait);
            // A wait may run up to one frame over but never fall short: 3.017 rounds to 3 and lies
            // between 2.999 and 3.018.
            Assert.InRange(wait, whole - 0.001f, whole + Frame + 0.001f);
            seen.Add(whole);
        }
        // Set equality works both ways: Magnet, with 5 and 8, must show 5, 6 and 7, and nothing
        // else.
        Assert.Equal(Enumerable.Range(from, until - from), seen);
    }

    [Fact]
    public void Nothing_falls_before_the_first_waits_end()
    {
        // The waits start on the spawner's first frame, which already lies one frame into the level.
        var f = new SpawnerFixture(Vector3.Zero);
        f.RunFor(3f);
        Assert.Empty(f.Items);

        f.RunFor(Frame);
        Assert.Single(f.Of("Danger"));
        Assert.DoesNotContain(f.Of("Dynamite"), s => s.Time < 8f);
        f.RunFor(6f);
        // By now about 9 seconds have passed and a Dynamite with an 8-second wait may have fallen,
        // so the check is on its time, not on its absence.
        Assert.DoesNotContain(f.Of("Dynamite"), s => s.Time < 8f);
    }

    [Fact]
    public void Copies_are_named_after_their_template_and_scattered_across_the_band_at_the_spawners_height()
    {
        var f = new SpawnerFixture(new Vector3(3f, 7.5f, 2f));
        f.RunFor(60f);

        Assert.All(SpawnerFixture.Kinds, kind => Assert.NotEmpty(f.Of(kind)));
        Assert.All(SpawnerFixture.Kinds, kind => Assert.All(f.Of(kind), s => Assert.Equal(kind + "(Clone)", s.Item.Name)));
        Assert.All(f.Items, item =>
        {
            Assert.InRange(item.Position.X, -8.5f, 8.5f);
            // Only the spawner's height carries over; its x of 3 and z of 2 play no part in where
            // a copy appears.
            Assert.Equal(7.5f, item.Position.Y);
            Assert.Equal(0f, item.Position.Z);
            Assert.Equal(0f, item.Rotation);
        });
        Assert.True(f.Items.Select(i => i.Position.X).Distinct().Count() > 20);
    }

    [Fact]
    public void With_both_ends_of_the_band_at_one_x_every_item_starts_there()
    {
        var f = new SpawnerFixture(Vector3.Zero, s => (s.minX, s.maxX) = (2.25f, 2.25f));
        f.RunFor(30f);

        Assert.NotEmpty(f.Items);
        Assert.All(f.Items, item => Assert.Equal(2.25f, item.Position.X));
    }

    [Fact]
    public void Moving_the_spawner_up_raises_later_items_while_moving_it_sideways_changes_nothing()
    {
        var f = new SpawnerFixture(new Vector3(0f, 5f, 0f));
        f.RunFor(10f);
        var before = f.Items.Count();
        f.Spawner.Object.Position = new Vector3(100f, 9f, 0f);
        f.RunFor(20f);

        // Items are listed in spawn order, so skipping the earlier count leaves those dropped
        // after the move.
        var later = f.Items.Skip(before).ToList();
        Assert.NotEmpty(later);
        // Copies stay where they were spawned in this fixture, so their y still shows the
        // spawner's height at that moment.
        Assert.All(f.Items.Take(before), item => Assert.Equal(5f, item.Position.Y));
        Assert.All(later, item =>
        {
            Assert.Equal(9f, item.Position.Y);
            Assert.InRange(item.Position.X, -8.5f, 8.5f);
        });
    }

    [Fact]
    public void A_pause_holds_every_wait()
    {
        var f = new SpawnerFixture(Vector3.Zero);
        f.RunFor(2.5f);
        f.Host.Clock.TimeScale = 0f;
        f.RunFor(10f);
        Assert.Empty(f.Items);

        f.Host.Clock.TimeScale = 1f;
        // The scaled time adds up to 2.5 + 0.5 = 3 seconds, with the paused ten left out; Danger's
        // 3-second wait ends one frame later.
        f.RunFor(0.5f);
        Assert.Empty(f.Items);
        f.RunFor(Frame);
        Assert.Single(f.Of("Danger"));
    }

    [Fact]
    public void A_missing_template_ends_only_its_own_kind_with_an_error()
    {
        // Must be declared, since a logged error that no test expects fails it; an expected one
        // that never comes fails it too.
        LoggedErrors.Expect("has no template in Danger");
        var f = new SpawnerFixture(Vector3.Zero, s => s.Danger = null);
        f.RunFor(10f);

        Assert.Empty(f.Of("Danger"));
        Assert.NotEmpty(f.Of("Gift"));
        // One line in ten seconds shows that the kind stopped for good; a retry every 3 seconds
        // would have logged several.
        Assert.Single(f.Host.World.Log.Lines, l => l.Contains("Danger", StringComparison.Ordinal));
    }
}
