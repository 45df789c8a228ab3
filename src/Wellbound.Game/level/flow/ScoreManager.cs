using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>
/// A countdown on screen and nothing more: it runs from <see cref="StartTime"/> down through zero into
/// negative seconds, logging "1" on every frame at or below zero, and never ends the level.
/// </summary>
public sealed class ScoreManager : Component
{
    public const string Prefix = "Timer :- ";

    private ClassWide<ScoreManager> Ref => World.ClassWide.Reference<ScoreManager>();


    public TextWidget? ScoreText;
    public float StartTime;
    public float CurrentTime;

    protected override void OnCreated()
    {
        if (Ref.Value is null) Ref.Value = this;
    }

    protected override void OnFirstFrame()
    {
        CurrentTime = StartTime;
        Prefs.SetInt(PrefKeys.ScoreKey, 0);
    }

    protected override void OnFrame()
    {
        CurrentTime -= Clock.FrameTime;
        var text = ScoreText ?? throw new InvalidOperationException($"{this} has no score text");
        text.SetNumber(Prefix, (int)CurrentTime);
        if (CurrentTime <= 0f) Log.Log("1");
    }
}
