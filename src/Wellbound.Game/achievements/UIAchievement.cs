using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;
using Pause = Wellbound.Platform.Time.Wait;

namespace Wellbound.Achievements;

/// <summary>
/// One achievement drawn as a card: title, description, icon (with a lock overlay when asked for), a
/// progress bar and its text. A notification also carries its stack and leaves by shrinking away.
/// </summary>
public sealed class UIAchievement : Component
{
    public const string ScaleDownTrigger = "ScaleDown";

    private const float ShrinkSeconds = 0.1f;
    private const string Separator = " / ";

    // The wait-then routines' actions, made with the type, so that no card's stay or shrink allocates.
    private static readonly Action<Component> AfterStay = static card => ((UIAchievement)card).ScaleDown();
    private static readonly Action<Component> AfterShrink = static card => ((UIAchievement)card).Gone();

    public TextWidget? Title;
    public TextWidget? Description;
    public TextWidget? Percent;
    public ImageWidget? Icon;
    public ImageWidget? OverlayIcon;
    public ImageWidget? ProgressBar;

    /// <summary>The stack that made this notification; empty for an entry of the list.</summary>
    public AchievenmentStack? AS;

    /// <summary>Fills the card once from the achievement as it is now; later changes of the state do not show.</summary>
    public void Set(AchievementInfromation Information, AchievementState State)
    {
        Require(Title, nameof(Title)).Text = Information.DisplayName;
        Require(Description, nameof(Description)).Text = Information.Description;

        var icon = Require(Icon, nameof(Icon));
        // A card back from its pool may carry the overlay of the last achievement it showed.
        var overlay = Require(OverlayIcon, nameof(OverlayIcon));
        var locked = Information.LockOverlay && !State.Achieved;
        overlay.Object.SetActive(locked);
        if (locked)
        {
            overlay.SpriteName = Information.LockedIcon;
            icon.SpriteName = Information.AchievedIcon;
        }
        else
        {
            icon.SpriteName = State.Achieved ? Information.AchievedIcon : Information.LockedIcon;
        }

        var text = Require(Percent, nameof(Percent));
        var bar = Require(ProgressBar, nameof(ProgressBar));
        if (!Information.Progression)
        {
            bar.FillAmount = State.Achieved ? 1f : 0f;
            text.Text = State.Achieved ? "(Achieved)" : "(Locked)";
            return;
        }
        var goal = Information.ProgressGoal;
        if (State.Achieved)
        {
            text.SetFloats(goal, Separator, goal, " (Achieved)");
            bar.FillAmount = 1f;
            return;
        }
        var shown = Registry.ShowExactProgress ? State.Progress : Information.NotificationFrequency * State.LastProgressUpdate;
        text.SetFloats(shown, Separator, goal, "");
        bar.FillAmount = shown / goal;
    }

    // The stay and the shrink are the runner's reusable wait-then routines, so a card back from its pool
    // comes and goes without allocating.
    public void StartDeathTimer() => StartSequence(nameof(Wait));

    private IEnumerator<Pause> Wait() => World.Sequences.WaitThen(Registry.DisplayTime, this, AfterStay);

    private void ScaleDown()
    {
        var animator = Get<AnimationController>() ?? throw new InvalidOperationException($"the notification {Object.Name} has no animation controller");
        animator.SetTrigger(ScaleDownTrigger);
        StartSequence(nameof(Leave));
    }

    private IEnumerator<Pause> Leave() => World.Sequences.WaitThen(ShrinkSeconds, this, AfterShrink);

    private void Gone()
    {
        Require(AS, nameof(AS)).CheckBackLog();
        Destroy(Object);
    }

    private AchievementManager Registry =>
        World.Instance<AchievementManager>() ?? throw new InvalidOperationException("no achievement registry is running");

    private T Require<T>(T? widget, string field) where T : class =>
        widget ?? throw new InvalidOperationException($"{nameof(UIAchievement)} on {Object.Name} has no {field}");
}
