/*
 * Checks the text format that AchievementListFile.Parse reads, then the list the game ships. An
 * inline list must turn into entries in file order, and faulty lists must raise
 * ContentFormatException with the line and reason. The later tests take
 * AchievementManagerPrefab.ShippedList and check its keys, progress steps, texts and badge
 * sprites, which are parsed from the content folder beside the test binaries.
 */
using Wellbound.Achievements;
using Wellbound.Platform.Content;
using Wellbound.Platform.Rendering;

namespace Wellbound.Tests.Achievements;

public class AchievementListFileTests
{
    /// <summary>
    /// Covers comments outside and inside a block, a blank line between blocks, a fractional goal
    /// and step, and the flags spoiler and overlay, which stand alone on their line.
    /// </summary>
    private const string TwoEntries = """
        # a comment
        achievement GH
        title Ghost Hunter
        text Chase ten ghosts away.
        locked achievement_locked
        achieved achievement_ghost
        progress 10.5 every 2.5
        spoiler

        achievement Sky
        title Head in the Clouds
        # a comment inside a block
        text Climb up.
        locked achievement_lock_overlay
        achieved achievement_sky
        overlay
        """;

    [Fact]
    public void Blocks_become_achievements_in_file_order_with_every_field()
    {
        var list = AchievementListFile.Parse(TwoEntries, "test");

        Assert.Equal(2, list.Count);
        // The entry is compared as a whole, so LockOverlay, which is not set here, must have
        // stayed false.
        Assert.Equal(new AchievementInfromation
        {
            Key = "GH",
            DisplayName = "Ghost Hunter",
            Description = "Chase ten ghosts away.",
            LockedIcon = "achievement_locked",
            AchievedIcon = "achievement_ghost",
            Spoiler = true,
            Progression = true,
            ProgressGoal = 10.5f,
            NotificationFrequency = 2.5f,
        }, list[0]);
        Assert.Equal(("Sky", true, false, false), (list[1].Key, list[1].LockOverlay, list[1].Spoiler, list[1].Progression));
    }

    [Theory]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\n", 1, "has no achieved")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\ncolour red\n", 6, "unknown field \"colour\"")]
    [InlineData("achievement A\ntitle T\ntitle U\n", 3, "gives title twice")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\nprogress 10 every 0.5\n", 6, "below 1")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\nprogress 2 every 5\n", 6, "below its step")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\nprogress ten every 5\n", 6, "progress GOAL every STEP")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\nspoiler yes\n", 6, "takes no value")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked two words\nachieved a\n", 4, "one sprite name")]
    [InlineData("title T\n", 1, "achievement KEY")]
    [InlineData("achievement A\ntitle T\ntext D\nlocked l\nachieved a\n\nachievement A\ntitle T\ntext D\nlocked l\nachieved a\n", 7, "twice")]
    public void A_faulty_list_is_refused_with_the_line_of_the_fault(string text, int line, string reason)
    {
        var error = Assert.Throws<ContentFormatException>(() => AchievementListFile.Parse(text, "test"));

        Assert.Equal(line, error.Line);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Cac", false)]
    [InlineData("Burned", false)]
    [InlineData("GH", true)]
    [InlineData("WH", true)]
    [InlineData("PC", true)]
    [InlineData("Sky", false)]
    [InlineData("WW", true)]
    [InlineData("Insu", true)]
    [InlineData("ProE", false)]
    [InlineData("AverageE", false)]
    [InlineData("NoobE", false)]
    public void The_game_list_holds_every_key_the_game_uses_and_the_progress_ones_have_goals(string key, bool progression)
    {
        // Fails for a missing key and also for one listed twice.
        var entry = Assert.Single(AchievementManagerPrefab.ShippedList, a => a.Key == key);

        Assert.Equal(progression, entry.Progression);
        // Both bounds are allowed, as in the parser's rules: a step is at least 1 and at most the
        // goal.
        if (progression) Assert.InRange(entry.NotificationFrequency, 1f, entry.ProgressGoal);
    }

    [Fact]
    public void The_game_list_has_twelve_or_more_achievements_with_spoilers_overlays_and_badges_from_the_palette()
    {
        var list = AchievementManagerPrefab.ShippedList;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var badges = Path.Combine(content, SpriteLibrary.SpriteFolder, "achievements.txt");
        var palette = Palette.Load(Path.Combine(content, SpriteLibrary.PaletteFile));
        // The library holds the sprites of achievements.txt alone, so an icon drawn in another
        // sprite file does not count as found.
        var sprites = new SpriteLibrary(palette, PixelArt.Parse(File.ReadAllText(badges), palette, badges));

        // A lower bound, so the list can grow without a change here.
        Assert.InRange(list.Count, 12, int.MaxValue);
        Assert.Contains(list, a => a.Spoiler);
        Assert.Contains(list, a => a.LockOverlay);
        Assert.All(list, a => Assert.False(string.IsNullOrWhiteSpace(a.DisplayName) || string.IsNullOrWhiteSpace(a.Description)));
        foreach (var name in list.SelectMany(a => new[] { a.LockedIcon, a.AchievedIcon }))
        {
            var sprite = sprites.Get(name);
            Assert.Equal((16, 16), (sprite.Width, sprite.Height));
        }
        // Achieved icons must differ from one another, while entries may share a locked icon.
        Assert.Equal(list.Count, list.Select(a => a.AchievedIcon).Distinct().Count());
    }
}
