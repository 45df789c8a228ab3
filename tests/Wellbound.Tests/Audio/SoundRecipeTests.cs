/*
 * Parses recipe texts straight from strings and checks the settings, notes, defaults and errors
 * that come out. The file name passed to Parse appears in error messages, so none of these tests
 * needs a file on disk. Pitches are also tried on their own through NotePitch, which takes hertz
 * or note names.
 */
using Wellbound.Platform.Audio;
using Wellbound.Platform.Content;

namespace Wellbound.Tests.Audio;

public class SoundRecipeTests
{
    [Fact]
    public void Every_setting_is_read()
    {
        // The raw string drops the indentation of its closing quotes, so the parser sees each
        // setting at the start of its line.
        var recipe = SoundRecipe.Parse("""
            # a zap
            wave saw
            freq 880 -> 220
            duration 0.3
            attack 0.01
            decay 0.05
            sustain 0.4
            release 0.1
            volume 0.8
            vibrato 6 0.5
            duty 0.25
            loop yes
            """, "zap.txt");

        Assert.Equal(Waveform.Saw, recipe.Wave);
        // Freq and duration together make a single note, here one that glides from 880 to 220 Hz
        // over 0.3 s.
        Assert.Equal(new[] { new SoundNote(880f, 220f, 0.3f) }, recipe.Notes);
        Assert.Equal((0.01f, 0.05f, 0.4f, 0.1f), (recipe.Attack, recipe.Decay, recipe.Sustain, recipe.Release));
        Assert.Equal((0.8f, 6f, 0.5f, 0.25f), (recipe.Volume, recipe.VibratoRate, recipe.VibratoDepth, recipe.Duty));
        Assert.True(recipe.Loop);
        Assert.Equal(0.3f, recipe.Duration);
    }

    [Fact]
    public void A_tune_is_its_notes_and_rests_and_lasts_as_long_as_they_add_up()
    {
        // A rest counts as a note, so there are four, lasting 0.1 + 0.05 + 0.1 + 0.25 = 0.5 s.
        var recipe = SoundRecipe.Parse("wave triangle\nnote C5 0.1\nrest 0.05\nnote 660 0.1\nnote A4 -> A5 0.25\n", "tune.txt");

        Assert.Equal(4, recipe.Notes.Count);
        Assert.Equal(523.25f, recipe.Notes[0].StartFrequency, 0.01f);
        Assert.True(recipe.Notes[1].IsRest);
        Assert.Equal((440f, 880f), (recipe.Notes[3].StartFrequency, recipe.Notes[3].EndFrequency));
        Assert.Equal(0.5f, recipe.Duration, 1e-6f);
    }

    /// <summary>
    /// Names follow equal temperament from A4 = 440 Hz, a semitone being a factor of 2^(1/12). C4
    /// lies 9 semitones lower, 440 * 2^(-9/12) = 261.63, and Bb2 lies 23 lower, at 116.54.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.00f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("1000", 1000f)]
    public void Pitches_are_hertz_or_note_names(string text, float hertz)
    {
        Assert.True(NotePitch.TryParse(text, out var f));
        Assert.Equal(hertz, f, 0.01f);
    }

    [Fact]
    public void Unset_settings_keep_a_short_square_blip()
    {
        // A recipe with no settings at all is valid, and the comment line is skipped rather than
        // reported.
        var recipe = SoundRecipe.Parse("# nothing but a comment\n", "blip.txt");
        Assert.Equal(Waveform.Square, recipe.Wave);
        Assert.Equal(0.2f, recipe.Duration);
        Assert.False(recipe.Loop);
    }

    [Theory]
    [InlineData("wave square\nwobble 3", 2, "unknown setting \"wobble\"")]
    [InlineData("wave square\nwave sine", 2, "given twice")]
    [InlineData("wave organ", 1, "unknown wave \"organ\"")]
    [InlineData("volume 1.5", 1, "\"1.5\" is not a number from 0 to 1")]
    [InlineData("duration 0", 1, "more than 0 seconds")]
    [InlineData("duration -1", 1, "not a number")]
    [InlineData("freq 440 ->", 1, "expected \"freq HZ\"")]
    [InlineData("freq 40000", 1, "not a pitch")]
    [InlineData("freq H2", 1, "not a pitch")]
    [InlineData("loop maybe", 1, "not yes or no")]
    [InlineData("duty 1", 1, "between 0 and 1")]
    [InlineData("sustain", 1, "expected \"sustain LEVEL\"")]
    [InlineData("freq 440\n\nnote C4 0.1", 3, "drop \"freq\"")]
    [InlineData("rest 0.1\nrest 0.2", 1, "at least one note")]
    [InlineData("note C4", 1, "expected \"note PITCH SECONDS\"")]
    public void Bad_recipes_name_the_file_and_line(string text, int line, string reason)
    {
        var error = Assert.Throws<ContentFormatException>(() => SoundRecipe.Parse(text, "sounds/x.txt"));
        Assert.Equal(line, error.Line);
        // The message opens with the path as it was passed in, then the line number, so an author
        // can go straight to the mistake.
        Assert.StartsWith($"sounds/x.txt:{line}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
