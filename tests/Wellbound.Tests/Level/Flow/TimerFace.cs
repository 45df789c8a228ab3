/*
 * Lets tests read, set and see the text of either level timer without knowing which of the two
 * types they hold.
 */
using Wellbound.Level.Flow;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Level.Flow;

/// <summary>Either level timer behind one face, so the same cases run on both.</summary>
internal sealed class TimerFace(Component timer, TextWidget minutes, TextWidget seconds)
{
    /// <summary>
    /// Minutes come first in the pair, as in Set and Shown.
    /// </summary>
    public (float, float) Read() => timer switch
    {
        TimerScriptLevel1 t => (t.MinuteTimeLevel1, t.SecondTimeLevel1),
        TimerScript t => (t.MinuteTime, t.SecondTime),
        _ => throw new InvalidOperationException($"{timer} is no level timer"),
    };

    public void Set(float m, float s)
    {
        // Writes only the timer's fields. The texts keep their old content until the timer runs a
        // frame, so step the host before calling Shown.
        if (timer is TimerScriptLevel1 one) (one.MinuteTimeLevel1, one.SecondTimeLevel1) = (m, s);
        else if (timer is TimerScript t) (t.MinuteTime, t.SecondTime) = (m, s);
    }

    public (string, string) Shown() => (minutes.Text, seconds.Text);
}
