using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>Level 1's clock: counts minutes and seconds up from the scene's start and shows them every frame.</summary>
public sealed class TimerScriptLevel1 : Component
{
    public float MinuteTimeLevel1;
    public float SecondTimeLevel1;
    public TextWidget? MinuteTextLevel1;
    public TextWidget? SecondTextLevel1;

    /// <summary>Every run starts at 0:0, whatever the scene set.</summary>
    protected override void OnCreated()
    {
        MinuteTimeLevel1 = 0f;
        SecondTimeLevel1 = 0f;
    }

    protected override void OnFrame()
    {
        LevelTime.Advance(ref MinuteTimeLevel1, ref SecondTimeLevel1, Clock.FrameTime);
        LevelTime.Show(MinuteTextLevel1, SecondTextLevel1, MinuteTimeLevel1, SecondTimeLevel1, this);
    }
}
