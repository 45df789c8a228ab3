using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Achievements;

/// <summary>
/// Shows the registry's notifications: one widget per notification in the corner container the registry
/// points at, at most its <see cref="AchievementManager.NumberOnScreen"/> there at once; the rest wait
/// hidden in <see cref="BackLog"/> and each leaving widget lets the oldest waiting one in.
/// </summary>
public sealed class AchievenmentStack : Component
{
    /// <summary>One container per corner, indexed by <see cref="AchievementStackLocation"/>.</summary>
    public SceneObject[] StackPanels = Array.Empty<SceneObject>();

    /// <summary>Oldest first.</summary>
    public List<UIAchievement> BackLog = new();

    public ObjectTemplate? AchievementTemplate;
    public AchievementManager? AM;

    protected override void OnFirstFrame() => AM = World.Instance<AchievementManager>();

    public void ScheduleAchievementDisplay(int Index)
    {
        var manager = Manager;
        var template = AchievementTemplate ?? throw new InvalidOperationException($"the notification stack on {Object.Name} has no widget template");
        // Spawned under the stack, so a widget waiting in the backlog survives scene loads with it.
        var obj = World.Spawn(template, Vector3.Zero, 0f, Object);
        var widget = obj.Get<UIAchievement>() ?? throw new InvalidOperationException($"the notification template {template.Name} has no {nameof(UIAchievement)}");
        widget.AS = this;
        widget.Set(manager.AchievementList[Index], manager.States[Index]);
        var panel = GetCurrentStack();
        if (panel.Children.Count < manager.NumberOnScreen)
        {
            Show(widget, panel);
            return;
        }
        obj.SetActive(false);
        BackLog.Add(widget);
    }

    /// <summary>The corner container the registry points at now.</summary>
    public SceneObject GetCurrentStack() => StackPanels[(int)Manager.StackLocation];

    /// <summary>A leaving widget calls this: the oldest waiting one takes its turn in the corner chosen now.</summary>
    public void CheckBackLog()
    {
        if (BackLog.Count == 0) return;
        var widget = BackLog[0];
        Show(widget, GetCurrentStack());
        BackLog.RemoveAt(0);
    }

    private static void Show(UIAchievement widget, SceneObject panel)
    {
        widget.Object.SetParent(panel, keepWorldPosition: false);
        widget.Object.SetActive(true);
        widget.StartDeathTimer();
    }

    // A notification can come before the stack's first frame (a component of the same scene unlocking on its own first frame).
    private AchievementManager Manager =>
        AM ?? World.Instance<AchievementManager>() ?? throw new InvalidOperationException("no achievement registry is running");
}
