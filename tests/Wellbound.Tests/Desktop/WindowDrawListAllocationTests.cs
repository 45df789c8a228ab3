using Wellbound.Desktop;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;
using Wellbound.Runs;

namespace Wellbound.Tests.Desktop;

/// <summary>
/// The part of a window frame's drawing that needs no window allocates nothing: the world's draw list
/// (the on-screen sprites, culled and sorted) and the interface's draw list with every text laid out in
/// lines and its glyphs looked up, over 600 frames of each shipped level played by its replayed run. A
/// first play through the same frames lets the reused lists grow to the busiest frame.
/// </summary>
public class WindowDrawListAllocationTests
{
    private const int From = 120;
    private const int Frames = 600;

    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("GamePlay")]
    public void Building_a_shipped_levels_draw_lists_allocates_nothing(string scene)
    {
        var run = LevelRun.All.Single(r => r.Scene == scene);
        var lists = new DrawLists();
        Play(run, lists, measured: false);
        var (bytes, sprites, glyphs) = Play(run, lists, measured: true);

        Assert.True(sprites > Frames, $"{sprites} sprites drawn in {Frames} frames");
        Assert.True(glyphs > Frames, $"{glyphs} glyphs drawn in {Frames} frames");
        Assert.Equal(0, bytes);
    }

    private static (long Bytes, int Sprites, int Glyphs) Play(LevelRun run, DrawLists lists, bool measured)
    {
        var host = run.Start();
        host.Step(From);
        long bytes = 0;
        int sprites = 0, glyphs = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (s, g) = lists.Build(host.World);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            sprites += s;
            glyphs += g;
        }
        Assert.Equal(run.Scene, host.World.Scenes.Current);
        return measured ? (bytes, sprites, glyphs) : (0, 0, 0);
    }

    /// <summary>What the window's renderers build each frame before they draw, kept from frame to frame as they keep it.</summary>
    private sealed class DrawLists
    {
        private readonly WorldDrawList _world = new();
        private readonly List<UiDrawItem> _items = new();
        private readonly List<TextLine> _lines = new();

        public (int Sprites, int Glyphs) Build(Platform.Core.GameWorld world)
        {
            _world.Build(world);
            var sprites = _world.Count;
            _world.Clear();
            var font = world.Font!;
            var glyphs = 0;
            world.Ui.CollectDrawList(_items);
            foreach (var item in _items)
            {
                if (item.Kind != UiDrawKind.Text) continue;
                var text = item.Text.Span;
                TextLayout.Lay(font, text, item.Rect, item.FontSize, item.Alignment, item.VerticalAlignment, item.WordWrap, _lines);
                foreach (var line in _lines)
                    for (var i = line.Start; i < line.End; i++)
                        if (font.Glyph(text[i]).Width > 0) glyphs++;
            }
            _items.Clear();
            return (sprites, glyphs);
        }
    }
}
