/*
 * Tests the loading of text recipes from the "sounds" folder under a content folder into named
 * clips. Two tests write their own recipes into a temporary folder, disposed at the end of the
 * test; the third loads the shipped content beside the test binaries and renders it to samples.
 */
using Wellbound.Platform.Audio;
using Wellbound.Platform.Content;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Audio;

public class SoundLibraryTests
{
    [Fact]
    public void Clips_are_named_after_their_files_and_last_as_long_as_their_recipes()
    {
        using var folder = new TempFolder();
        var sounds = Directory.CreateDirectory(Path.Combine(folder.Path, "sounds")).FullName;
        // The clip lasts as long as its notes together: 0.05 + 0.15 = 0.2 s.
        File.WriteAllText(Path.Combine(sounds, "coin.txt"), "note E6 0.05\nnote B6 0.15\n");
        File.WriteAllText(Path.Combine(sounds, "buzz.txt"), "wave saw\nduration 0.5\nloop yes\n");

        var library = SoundLibrary.Load(folder.Path);

        // coin.txt is written first, yet buzz is expected first: the list goes by name, not by
        // order of writing.
        Assert.Equal(new[] { "buzz", "coin" }, library.All.Select(c => c.Name));
        var coin = library.Get("coin");
        Assert.Equal(0.2f, coin.Duration, 1e-6f);
        Assert.Equal(2, coin.Recipe!.Notes.Count);
        Assert.True(library.Get("buzz").Recipe!.Loop);
        Assert.False(library.TryGet("boom", out _));
        Assert.Contains("\"boom\"", Assert.Throws<KeyNotFoundException>(() => library.Get("boom")).Message);
    }

    [Fact]
    public void A_bad_recipe_names_its_file_and_line()
    {
        using var folder = new TempFolder();
        var sounds = Directory.CreateDirectory(Path.Combine(folder.Path, "sounds")).FullName;
        File.WriteAllText(Path.Combine(sounds, "bad.txt"), "wave sine\nvolume loud\n");

        var error = Assert.Throws<ContentFormatException>(() => SoundLibrary.Load(folder.Path));
        Assert.Equal(Path.Combine(sounds, "bad.txt"), error.File);
        Assert.Equal(2, error.Line);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("jump")]
    public void The_shipped_sounds_load_and_render_to_short_clean_clips(string name)
    {
        var clip = SoundLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content")).Get(name);
        var samples = SoundSynth.Render(clip.Recipe!);

        Assert.InRange(clip.Duration, 0.01f, 1f);
        Assert.Equal((int)Math.Round(clip.Duration * 44_100), samples.Length); // 44.1 kHz
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }
}
