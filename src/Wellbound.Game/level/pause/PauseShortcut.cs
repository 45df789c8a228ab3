using Wellbound.Controls;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Pause;

/// <summary>
/// The pause key (P by default) works the pause button: it pauses a running level and, pressed again, resumes
/// it. It leaves alone a game frozen by something else (an open hint), a level on its way out and an open
/// quit question (the level's or the game's), which wants Yes or No.
/// </summary>
public sealed class PauseShortcut : Component
{
    public GameplayController? Controller;
    public SceneObject? QuitPanel;

    protected override void OnFrame()
    {
        if (!World.Options.Keys.WentDown(Input, BoundKeys.Pause)) return;
        var controller = Controller ?? throw new InvalidOperationException($"{this} has no controller");
        if (QuitPanel is { ActiveSelf: true } || QuitQuestion.IsOpen(World)) return;
        if (controller.PausePanelOpen) controller.ResumeGame();
        else controller.PauseGame();
    }
}
