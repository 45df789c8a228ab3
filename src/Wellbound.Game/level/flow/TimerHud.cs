using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>
/// The level clock at the top of the screen: a clock icon, the minutes and the seconds on a plate,
/// the object carrying the level's timer. A level may add the countdown just below it.
/// </summary>
public static class TimerHud
{
    public const string TimerName = "LevelTimer";
    public const string MinuteTextName = "MinuteText";
    public const string SecondTextName = "SecondText";
    public const string CountdownName = "Countdown";
    public const string ScoreTextName = "ScoreText";

    public const uint LabelColour = 0x7894F2FF;
    public const float Top = 16f;
    public const float PanelHeight = 64f;
    public const float IconSize = 48f;
    public const int NumberSize = 30;
    public const int LabelSize = 20;

    // The plates sit a little right of the centre, clear of the banner that holds the top-left corner.
    private const float OffCentre = 40f;

    public static TimerScriptLevel1 CreateLevel1(GameWorld world)
    {
        var (panel, minutes, seconds) = Build(world);
        return panel.Add(new TimerScriptLevel1 { MinuteTextLevel1 = minutes, SecondTextLevel1 = seconds });
    }

    public static TimerScript Create(GameWorld world)
    {
        var (panel, minutes, seconds) = Build(world);
        return panel.Add(new TimerScript { MinuteText = minutes, SecondText = seconds });
    }

    /// <summary>The countdown under the clock, starting at <paramref name="startTime"/> seconds.</summary>
    public static ScoreManager AddCountdown(GameWorld world, float startTime)
    {
        var panel = Panel(world, CountdownName, "timer_countdown_plate", new Vector2(OffCentre, Top + PanelHeight + 8f), new Vector2(304f, 56f));
        Icon(world, panel, "timer_hourglass", 4f);
        var text = Text(world, panel, ScoreTextName, 64f, 232f, NumberSize, HorizontalAlignment.Left, UiColor.White);
        return panel.Add(new ScoreManager { ScoreText = text, StartTime = startTime });
    }

    private static (SceneObject Panel, TextWidget Minutes, TextWidget Seconds) Build(GameWorld world)
    {
        var panel = Panel(world, TimerName, "timer_plate", new Vector2(OffCentre, Top), new Vector2(384f, PanelHeight));
        Icon(world, panel, "timer_clock", 8f);
        var minutes = Text(world, panel, MinuteTextName, 60f, 48f, NumberSize, HorizontalAlignment.Right, UiColor.White);
        Text(world, panel, "MinuteLabel", 114f, 40f, LabelSize, HorizontalAlignment.Left, LabelColour).Text = "min";
        var seconds = Text(world, panel, SecondTextName, 150f, 186f, NumberSize, HorizontalAlignment.Right, UiColor.White);
        Text(world, panel, "SecondLabel", 344f, 20f, LabelSize, HorizontalAlignment.Left, LabelColour).Text = "s";
        return (panel, minutes, seconds);
    }

    /// <summary>A plate drawn at the world's 4 pixels a texel, the size of its sprite.</summary>
    private static SceneObject Panel(GameWorld world, string name, string sprite, Vector2 position, Vector2 size)
    {
        var panel = world.CreateObject(name);
        panel.Add(UiRect.At(UiAnchor.Top, position, size));
        panel.Add(new ImageWidget { SpriteName = sprite, BlocksPointer = false });
        return panel;
    }

    private static void Icon(GameWorld world, SceneObject panel, string sprite, float x)
    {
        var icon = world.CreateObject(sprite, panel);
        icon.Add(UiRect.At(UiAnchor.Left, new Vector2(x, 0f), new Vector2(IconSize)));
        icon.Add(new ImageWidget { SpriteName = sprite, BlocksPointer = false });
    }

    private static TextWidget Text(GameWorld world, SceneObject panel, string name, float x, float width, int size, HorizontalAlignment alignment, uint colour)
    {
        var obj = world.CreateObject(name, panel);
        obj.Add(new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(0f, 1f), Pivot = Vector2.Zero, Position = new Vector2(x, 0f), Size = new Vector2(width, 0f) });
        return obj.Add(new TextWidget { FontSize = size, Color = colour, Alignment = alignment, VerticalAlignment = VerticalAlignment.Middle });
    }
}
