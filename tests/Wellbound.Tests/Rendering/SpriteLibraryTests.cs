/*
 * Checks SpriteLibrary against small content folders written for each test: loading, lookup by
 * name, building clips and reporting faults. Content writes the palette and the sprite files, and
 * Load then reads them from the folder it returns. Faults inside a file must name that file and
 * the line.
 */
using Wellbound.Platform.Content;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Rendering;

public class SpriteLibraryTests
{
    /// <summary>
    /// Writes a palette with just the keys k and w, puts the given files into the sprites
    /// subfolder, and returns the root that Load expects. Any other key in a sprite is therefore a
    /// fault, which the broken-file test uses.
    /// </summary>
    private static string Content(TempFolder folder, params (string File, string Text)[] spriteFiles)
    {
        File.WriteAllText(folder.File("palette.txt"), "k #000000\nw #FFFFFF\n");
        Directory.CreateDirectory(Path.Combine(folder.Path, "sprites"));
        foreach (var (file, text) in spriteFiles) File.WriteAllText(Path.Combine(folder.Path, "sprites", file), text);
        return folder.Path;
    }

    [Fact]
    public void Load_reads_every_sprite_file_in_name_order_and_finds_sprites_by_name()
    {
        using var folder = new TempFolder();
        // The file b.txt is written first, so the expected order shows that Load sorts by file
        // name; within a file the sprites keep their order.
        var library = SpriteLibrary.Load(Content(folder, ("b.txt", "sprite dot\nk\n"), ("a.txt", "sprite bar\nkw\n\nsprite box\nkk\nkk\n")));

        Assert.Equal(new[] { "bar", "box", "dot" }, library.All.Select(s => s.Name));
        Assert.Equal(2, library.Get("box").Height);
        Assert.True(library.TryGet("dot", out var dot));
        Assert.Equal(1, dot.Width);
        Assert.False(library.TryGet("nothing", out _));
    }

    [Fact]
    public void Asking_for_a_missing_sprite_names_it()
    {
        using var folder = new TempFolder();
        var library = SpriteLibrary.Load(Content(folder, ("a.txt", "sprite bar\nk\n")));

        var error = Assert.Throws<KeyNotFoundException>(() => library.Get("hero_run"));
        Assert.Contains("\"hero_run\"", error.Message);
        // A clip looks up its frames by the same names, so one missing frame refuses the whole
        // clip, even though "bar" exists.
        Assert.Throws<KeyNotFoundException>(() => library.Clip("run", 8f, true, "bar", "hero_run"));
    }

    [Fact]
    public void A_name_used_in_two_files_is_refused_with_both_places()
    {
        using var folder = new TempFolder();
        var root = Content(folder, ("a.txt", "sprite crate\nk\n"), ("b.txt", "\nsprite crate\nk\n"));

        var error = Assert.Throws<ContentFormatException>(() => SpriteLibrary.Load(root));
        Assert.EndsWith("b.txt", error.File);
        Assert.Equal(2, error.Line);
        Assert.Contains("a.txt:1", error.Message);
    }

    [Fact]
    public void A_bad_sprite_file_is_named_in_the_error()
    {
        using var folder = new TempFolder();
        var root = Content(folder, ("ok.txt", "sprite a\nk\n"), ("broken.txt", "sprite b\nkx\n"));

        var error = Assert.Throws<ContentFormatException>(() => SpriteLibrary.Load(root));
        // The error carries the path of the file below the content folder, and the line of the row
        // with the unknown key x.
        Assert.Equal(Path.Combine(root, "sprites", "broken.txt"), error.File);
        Assert.Equal(2, error.Line);
    }

    [Fact]
    public void A_content_folder_without_a_palette_says_where_it_looked()
    {
        using var folder = new TempFolder();
        // The folder is left empty on purpose, without going through Content, which would write a
        // palette.
        var error = Assert.Throws<FileNotFoundException>(() => SpriteLibrary.Load(folder.Path));
        Assert.Contains(Path.Combine(folder.Path, "palette.txt"), error.Message);
    }

    [Fact]
    public void Clip_gathers_the_named_frames_in_order()
    {
        using var folder = new TempFolder();
        var library = SpriteLibrary.Load(Content(folder, ("a.txt", "sprite f1\nk\n\nsprite f2\nw\n")));

        // The frames are named in the reverse of their file order, so the result can only come
        // from the order of the arguments.
        var clip = library.Clip("blink", 4f, loop: false, "f2", "f1");
        Assert.Equal(new[] { "f2", "f1" }, clip.Frames.Select(f => f.Name));
        // Two frames at 4 a second last half a second.
        Assert.Equal(0.5f, clip.Duration);
    }
}
