using Wellbound.Platform.Input;

namespace Wellbound.Desktop;

/// <summary>How the window runs: fullscreen at start, a screenshot of one frame, a frame limit, fixed frame time, and a watcher of each frame's input.</summary>
public sealed record WindowOptions
{
    public bool Fullscreen { get; init; }

    /// <summary>Where to save the drawn frame <see cref="ScreenshotFrame"/> as PNG; the window then closes.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; }

    /// <summary>Closes the window after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Every frame lasts exactly 1/60 s of game time, whatever the real time was.</summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Called after each frame with its number and the input events it applied.</summary>
    public Action<int, IReadOnlyList<InputEvent>>? OnFrameInput { get; init; }
}
