using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>The clock of levels 2 and 3: counts minutes and seconds up from the scene's start and shows them every frame.</summary>
public sealed class TimerScript : Component
{
    public float MinuteTime;
    public float SecondTime;
    public TextWidget? MinuteText;
    public TextWidget? SecondText;

    /// <summary>Every run starts at 0:0, whatever the scene set.</summary>
    protected override void OnCreated()
    {
        MinuteTime = 0f;
        SecondTime = 0f;
    }

    protected override void OnFrame()
    {
        LevelTime.Advance(ref MinuteTime, ref SecondTime, Clock.FrameTime);
        LevelTime.Show(MinuteText, SecondText, MinuteTime, SecondTime, this);
    }
}
