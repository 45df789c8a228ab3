using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>
/// What both level timers do each frame, on their own fields: add the frame time to the seconds, roll a
/// full minute over and show the pair. A time's length is minutes × 60 + seconds.
/// </summary>
public static class LevelTime
{
    public const float SecondsPerMinute = 60f;

    /// <summary>At 60 s the seconds restart at exactly 0: the overshoot is dropped, and one frame adds at most one minute.</summary>
    public static void Advance(ref float minutes, ref float seconds, float frameTime)
    {
        seconds += frameTime;
        if (seconds < SecondsPerMinute) return;
        seconds = 0f;
        minutes += 1f;
    }

    public static float Length(float minutes, float seconds) => minutes * SecondsPerMinute + seconds;

    /// <summary>
    /// Shows the minutes, then the seconds; a text the scene did not set fails the frame's handler. The owner is
    /// named only then, so a running clock builds no message.
    /// </summary>
    public static void Show(TextWidget? minuteText, TextWidget? secondText, float minutes, float seconds, Component owner)
    {
        Required(minuteText, owner, "minute").SetFloat(minutes);
        Required(secondText, owner, "second").SetFloat(seconds);
    }

    private static TextWidget Required(TextWidget? text, Component owner, string which) =>
        text ?? throw new InvalidOperationException($"{owner} has no {which} text");
}
