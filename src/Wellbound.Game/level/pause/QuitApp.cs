using Wellbound.Controls;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Level.Pause;

/// <summary>
/// Closes the game the moment the Back key (Escape) goes down, in any scene, paused or not, without
/// asking. With Escape set to "pause and back" in the options, it first lets the scene go back
/// (<see cref="IBackKey"/>), and where there is nothing to go back from it asks before quitting; Escape
/// on that question quits. The question stops the scene's time while it is open and gives back the scale it
/// found when NO closes it. A scene that keeps Escape (<see cref="IKeepsEscape"/>) answers it alone, and so
/// does a page waiting for a key to bind. The first one made outlives every scene; a later copy removes its own object.
/// </summary>
public sealed class QuitApp : Component
{
    private ClassWide<QuitApp> Ref => World.ClassWide.Reference<QuitApp>();

    protected override void OnCreated()
    {
        // A copy is gone by the end of the frame; until then it must not act as well.
        if (!Ref.ClaimKeptAcrossScenes(this)) Enabled = false;
    }

    private SceneObject? _question;
    private DialogTime? _time;

    protected override void OnFrame()
    {
        if (!Input.KeyWentDown(Key.Escape) || World.FindComponent<IKeepsEscape>() is not null) return;
        // A page waiting for a key to bind takes Escape as its own: it keeps the old key, nothing more.
        if (World.FindComponent<ControlsRebinder>() is { TakesKeys: true }) return;
        if (PlayerOptions.In(World).Current.Escape == PlayerOptions.EscapePausesAndGoesBack && !Asking())
        {
            if (World.FindComponent<IBackKey>() is { } scene && scene.Back()) return;
            Ask();
            return;
        }
        Quit();
    }

    private bool Asking() => _question is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The question belongs to the scene it is asked in, and goes with it.</summary>
    private void Ask()
    {
        _time ??= new DialogTime(World.Clock);
        if (_question is null || _question.IsDestroyed)
        {
            // A question left with its scene held the time of that scene only.
            _time = new DialogTime(World.Clock);
            _question = QuitQuestion.Create(World, Quit, _time.Close);
        }
        _time.Open();
        _question.SetActive(true);
        World.Ui.ShowFocus();
    }

    private void Quit()
    {
        Log.Log("Quit");
        World.Quit();
    }
}
