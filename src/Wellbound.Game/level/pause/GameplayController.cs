using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound.Level.Pause;

/// <summary>
/// A level's pause and leave controls, through the time scale: running, paused (pause panel), confirming
/// (quit panel) and confirming from pause (both). "No" goes back to the time scale the quit panel found:
/// running, paused, or held still by an open hint; "Yes" leaves for the menu and sets time going again, since the scale outlives the scene.
/// Pausing acts only in a level that runs: not while something else holds time still (an open hint, whose
/// close would set time going under the pause panel) and not in a frame whose scene load is pending, which
/// would carry the stopped time into the next scene with no panel to restart it.
/// </summary>
public sealed class GameplayController : Component, IBackKey
{
    public const string MenuScene = SceneNames.MainMenu;

    private ClassWide<GameplayController> Ref => World.ClassWide.Reference<GameplayController>();


    public SceneObject? PausePanel;
    public SceneObject? QuitPanel;
    public bool PausePanelOpen;

    private DialogTime? _quitTime;
    private DialogTime QuitTime => _quitTime ??= new DialogTime(Clock);

    protected override void OnCreated()
    {
        if (Ref.Value is null) Ref.Value = this;
    }

    // Any controller going away clears the reference, even one that never held it.
    protected override void OnDisabled() => Ref.Value = null;

    public bool LevelRunning => Clock.TimeScale > 0f && !Scenes.LoadPending;

    public void PauseGame()
    {
        if (!LevelRunning) return;
        Required(PausePanel, nameof(PausePanel)).SetActive(true);
        Clock.TimeScale = 0f;
        PausePanelOpen = true;
        World.Ui.ShowFocus();
    }

    public void ResumeGame()
    {
        Required(PausePanel, nameof(PausePanel)).SetActive(false);
        Clock.TimeScale = 1f;
        PausePanelOpen = false;
    }

    public void OpenQuitPanel()
    {
        Required(QuitPanel, nameof(QuitPanel)).SetActive(true);
        QuitTime.Open();
        World.Ui.ShowFocus();
    }

    public void Yes()
    {
        Scenes.Load(MenuScene);
        QuitTime.Close();
        Clock.TimeScale = 1f;
    }

    public void No()
    {
        Required(QuitPanel, nameof(QuitPanel)).SetActive(false);
        QuitTime.Close();
    }

    /// <summary>Escape going back: answers an open question with No, resumes a pause, pauses a running level; a hint waits for its own close.</summary>
    public bool Back()
    {
        if (QuitPanel is { ActiveSelf: true }) No();
        else if (PausePanelOpen) ResumeGame();
        else if (Clock.TimeScale > 0f) PauseGame();
        return true;
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
