using Wellbound.Maps;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Ui;
using Wellbound.Runs;

namespace Wellbound.Level.Flow;

/// <summary>
/// The work every results screen does once: show the time just stored, keep it as the best when it is
/// strictly shorter (or when the level has no best yet), together with the run that made it, and show the
/// best as stored.
/// </summary>
public static class ResultsBoard
{
    /// <summary>Given the time just read from the level's time keys, and the recorder of the run that made it, if any.</summary>
    public static void Show(PreferenceStore prefs, LevelKeys keys, float minutes, float seconds, ResultTexts texts, LevelRunRecorder? run)
    {
        Required(texts.Minutes, "minutes").Text = TextFormat.Float(minutes);
        Required(texts.Seconds, "seconds").Text = TextFormat.Float(seconds);
        if (IsNewBest(prefs, keys, minutes, seconds))
        {
            prefs.SetFloat(keys.BestMinute, minutes);
            prefs.SetFloat(keys.BestSecond, seconds);
            run?.KeepAsBest();
        }
        Required(texts.BestMinutes, "best minutes").Text = TextFormat.Float(prefs.GetFloat(keys.BestMinute));
        Required(texts.BestSeconds, "best seconds").Text = TextFormat.Float(prefs.GetFloat(keys.BestSecond));
    }

    /// <summary>Only the minutes key says whether a best exists; lengths compare as 32-bit sums.</summary>
    private static bool IsNewBest(PreferenceStore prefs, LevelKeys keys, float minutes, float seconds) =>
        !prefs.HasKey(keys.BestMinute)
        || LevelTime.Length(minutes, seconds) < LevelTime.Length(prefs.GetFloat(keys.BestMinute), prefs.GetFloat(keys.BestSecond));

    private static TextWidget Required(TextWidget? text, string which) =>
        text ?? throw new InvalidOperationException($"the results screen has no {which} text");
}
