/*
 * Times two ways of writing the same grid of strings into the virtual screen and prints both means
 * with their ratio. Run wraps each way in a delegate of one shape and hands it to Time, so both
 * pay for the same loop, clear and call overhead. It needs the open window and live atlas that
 * WindowBench.Run holds around the call.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wellbound.Desktop;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Bench;

/// <summary>
/// The cost of drawing a menu's worth of the game's texts: in the game's pixel font from the atlas, and in
/// the library's built-in font (its own texture, fixed advance) that the game drew with before.
/// </summary>
public static class TextBench
{
    private const int Warmup = 60;
    private const int Frames = 600;
    private const int Rows = 12;

    private static readonly string[] Texts =
    {
        "LEVEL 1", "start here", "HIGH SCORES", "LEADERBOARD", "ACHIEVEMENT", "GET COINS", "+20 for a video",
        "BUY A LIFE", "100 coins", "Health : 3", "Timer : 59", "Run, jump and shoot your way to the well",
    };

    public static void Run(Atlas atlas, PixelFont font, RenderTexture2D screen)
    {
        var painter = new Painter(atlas);
        var drawer = new TextDrawer(painter, font);
        var ours = Time(screen, (text, x, y, size) =>
            drawer.Block(text, new Rect(x, y, 600, size), size, HorizontalAlignment.Left, VerticalAlignment.Top, false, Color.White, Painter.WholeScreen));
        var builtIn = Raylib.GetFontDefault();
        // Letter spacing grows in proportion to the size, so the rows at 30 are spaced 1.5 times
        // as wide as those at 20.
        var old = Time(screen, (text, x, y, size) =>
            Raylib.DrawTextEx(builtIn, text, new Vector2(x, y), size, size / TextMetrics.BaseSize, Color.White));
        var characters = 0;
        foreach (var text in Texts) characters += text.Length;
        Console.WriteLine($"text, {Rows * Texts.Length} lines ({Rows * characters} characters) a frame at sizes 20 and 30:");
        Console.WriteLine($"  game's pixel font, one atlas    {ours,7:F3} ms");
        Console.WriteLine($"  built-in font, its own texture  {old,7:F3} ms");
        // Above 1 means the pixel font is the slower of the two.
        Console.WriteLine($"  ratio                           {ours / old,7:F2}");
    }

    private static double Time(RenderTexture2D screen, Action<string, float, float, float> write)
    {
        void Frame()
        {
            Raylib.BeginTextureMode(screen);
            Raylib.ClearBackground(Colours.Sky);
            for (var row = 0; row < Rows; row++)
                for (var i = 0; i < Texts.Length; i++)
                {
                    var size = row % 2 == 0 ? 20f : 30f;
                    // Integer division puts each pair of texts on one height, in columns at x 20
                    // and 660: row 1, text 5 lands at (660, 6 + 58 + 16 = 80) in size 30.
                    write(Texts[i], 20 + 640 * (i % 2), 6 + row * 58 + (i / 2) * 8, size);
                }
            Raylib.EndTextureMode();
        }

        // Untimed frames keep first-call costs such as JIT compilation out of the mean.
        for (var i = 0; i < Warmup; i++) Frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame();
        return clock.Elapsed.TotalMilliseconds / Frames;
    }
}
