/*
 * Checks the game's own pixel font against the texts it has to draw: glyph widths, baselines and
 * descenders, the range of characters, accents, and the space between glyphs at several scales.
 * One test loads the registered scenes in turn and gathers their texts and sizes, so a new text
 * with a character the font lacks fails here. Widths and the pen are counted in texels, while
 * laid-out columns are in pixels.
 */
using Wellbound.Achievements;
using Wellbound.Leaderboard;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;

namespace Wellbound.Tests.Rendering;

public class ShippedFontTests
{
    private static PixelFont Font => GameContent.Font;

    /// <summary>
    /// Widths are in texels and leave out the gap to the next glyph, which the measuring and layout
    /// tests add themselves.
    /// </summary>
    [Theory]
    [InlineData('A', 5)]
    [InlineData('E', 4)]
    [InlineData('I', 3)]
    [InlineData('M', 5)]
    [InlineData('Y', 5)]
    [InlineData('a', 4)]
    [InlineData('i', 1)]
    [InlineData('l', 2)]
    [InlineData('m', 5)]
    [InlineData(' ', 3)]
    [InlineData('.', 1)]
    [InlineData(':', 1)]
    [InlineData('_', 5)]
    public void Glyphs_have_widths_of_their_own(char c, int width) => Assert.Equal(width, Font.Glyph(c).Width);

    // At size 10 a texel is a pixel; one texel between glyphs, none after the last: "YES" is 5 + 4 + 5 + 2.
    [Theory]
    [InlineData("YES", 16)]
    [InlineData("GET COINS", 48)]
    [InlineData("HIGH SCORES", 60)]
    [InlineData("Timer : 59", 45)]
    [InlineData("illicit", 20)]
    public void Texts_are_as_wide_as_their_glyphs_and_the_gaps_between(string text, float width) =>
        Assert.Equal(width, TextMetrics.Measure(Font, text, 10).X);

    [Fact]
    public void Every_digit_is_as_wide_as_the_others_so_numbers_keep_their_width()
    {
        // Distinct leaves one value only if the ten digits agree, so a changing number does not
        // shift the text around it.
        var widths = "0123456789".Select(c => Font.Glyph(c).Width).Distinct();
        Assert.Equal(5, Assert.Single(widths));
    }

    [Fact]
    public void Small_letters_with_descenders_reach_below_the_line_that_capitals_stand_on()
    {
        // Rows count downwards from the top, so a larger result means lower ink. A glyph without
        // ink, such as the space, would make Last throw.
        static int LowestInk(PixelGlyph g) =>
            Enumerable.Range(0, g.Height).Last(y => Enumerable.Range(0, g.Width).Any(x => g.IsInk(x, y)));
        var baseline = LowestInk(Font.Glyph('A'));
        Assert.All("gjpqy", c => Assert.True(LowestInk(Font.Glyph(c)) > baseline, $"'{c}' does not descend"));
        Assert.All("ABCacemnosuvwxz0123456789", c => Assert.Equal(baseline, LowestInk(Font.Glyph(c))));
    }

    [Fact]
    public void The_font_has_printable_ascii_latin_1_and_latin_extended_a_and_draws_any_other_as_a_box_not_a_question_mark()
    {
        // Covers U+0020 to U+007E and U+00A0 to U+017F; the control characters between the two
        // ranges are left out.
        var covered = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x180 - 0xA0)).Select(i => (char)i);
        Assert.All(covered, c => Assert.True(Font.Has(c), $"no glyph for U+{(int)c:X4}"));
        // Same compares references, so a character the font lacks must return the very glyph of
        // U+FFFD.
        Assert.Same(Font.Glyph('\uFFFD'), Font.Glyph('€'));
        Assert.Same(Font.Glyph('\uFFFD'), Font.Glyph('ب'));
        Assert.NotSame(Font.Glyph('?'), Font.Glyph('€'));
    }

    // An accent stands above the letter it marks, so "é" is "e" with ink over it and the letter itself unchanged.
    [Theory]
    [InlineData('é', 'e')]
    [InlineData('ñ', 'n')]
    [InlineData('ü', 'u')]
    public void An_accented_small_letter_keeps_its_letter_below_the_mark(char accented, char plain)
    {
        var a = Font.Glyph(accented);
        var p = Font.Glyph(plain);
        // Flattens rows from up to but not including to into one list, left to right, so a glyph 4
        // texels wide gives 28 values for rows 3 to 9.
        static bool[] Rows(PixelGlyph g, int from, int to) =>
            Enumerable.Range(from, to - from).SelectMany(y => Enumerable.Range(0, g.Width).Select(x => g.IsInk(x, y))).ToArray();
        // Rows 3 to 9 hold the letter and must match texel for texel, which also requires equal
        // widths; rows 0 to 2 are left for the mark and must hold some ink.
        Assert.Equal(Rows(p, 3, 10), Rows(a, 3, 10));
        Assert.Contains(true, Rows(a, 0, 3));
    }

    [Fact]
    public void Every_text_the_game_shows_has_its_glyphs_and_a_size_that_keeps_its_glyphs_apart()
    {
        var texts = new List<string>(ShippedTexts());
        var sizes = new HashSet<float>();
        var host = new GameHost(WellboundGame.RegisterScenes);
        var drawn = new List<UiDrawItem>();
        foreach (var scene in host.World.Scenes.Names)
        {
            // The scenes share one world, so a death flag set in one would carry over into the
            // next.
            ClassWideFlags.Of(host.World).IsPlayerDead = false;
            // A player's level shows the texts of its map: this one has a hint of its own.
            if (scene == MyLevelScene.Name) MyLevelStart.Prepare(host.World, Tests.MyLevels.MyLevelMaps.Level());
            host.Load(scene);
            host.Step(3);
            foreach (var o in host.World.Objects)
            {
                if (o.Get<TextWidget>() is { } text) { texts.Add(text.Text); sizes.Add(text.FontSize); }
                if (o.Get<Dropdown>() is { } list) { texts.AddRange(list.Options); sizes.Add(list.FontSize); }
            }
            foreach (var control in host.World.Gui.Controls) { texts.Add(control.Text); sizes.Add(control.FontSize); }
            // The draw list adds sizes the widgets do not report themselves; it is emptied after
            // each scene because the list is reused.
            host.World.Ui.CollectDrawList(drawn);
            foreach (var item in drawn)
                if (item.Kind == UiDrawKind.Text) sizes.Add(item.FontSize);
            drawn.Clear();
        }

        // A newline only breaks the line and is not drawn, so it needs no glyph.
        var missing = texts.SelectMany(t => t).Where(c => c != '\n' && !Font.Has(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"no glyph for: {new string(missing)}");
        // A texel of a pixel or more keeps the texel of spacing (see the next test).
        Assert.All(sizes, size => Assert.True(size >= Font.Height, $"text of size {size} draws a texel under a pixel"));
    }

    /// <summary>
    /// Texts held in the achievement file and in constants, added directly because a scene may not
    /// show them within the three frames it is given.
    /// </summary>
    private static IEnumerable<string> ShippedTexts()
    {
        foreach (var a in AchievementListFile.Load(Path.Combine(GameContent.Folder, AchievementListFile.FileName)))
        {
            yield return a.DisplayName;
            yield return a.Description;
        }
        yield return LeaderBoardController.Invitation;
        yield return LeaderBoardController.NameWarning;
        yield return LeaderBoardController.SavedNamePrefix;
        yield return LeaderBoardController.UpdateCaption;
        yield return LeaderBoardController.Loading;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(2.7f)]
    [InlineData(3f)]
    [InlineData(4f)]
    [InlineData(8f)]
    public void At_a_texel_of_a_pixel_or_more_no_two_glyphs_of_a_shipped_text_touch(float texel)
    {
        foreach (var text in new[] { "GET COINS", "HIGH SCORES", "YES", "WELLBOUND", "Health : 100", "WARNING : 9.5", "mmWWii" })
            foreach (var left in new[] { 0f, 0.3f, 0.5f, 17.7f })
            {
                var pen = 0;
                // Negative infinity lets the first glyph of a text pass the gap check, having no
                // neighbour on its left.
                var lastRight = float.NegativeInfinity;
                foreach (var c in text)
                {
                    var glyph = Font.Glyph(c);
                    var (from, to) = TextLayout.GlyphColumns(MathF.Round(left), pen, glyph.Width, texel);
                    // Rounding to whole pixels may narrow a gap at uneven scales such as 1.2 or
                    // 2.7, but one empty pixel has to remain.
                    Assert.True(from - lastRight >= 1f, $"'{c}' of \"{text}\" touches the glyph before it at a texel of {texel} px");
                    Assert.True(to > from);
                    lastRight = to;
                    // For "YES" the pen stands at 0, 6 and 11 texels.
                    pen += glyph.Width + 1; // one texel between glyphs
                }
            }
    }
}
