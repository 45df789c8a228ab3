/*
 * Closes the hint panels without tracking which one is open: it hides them all and sets the time
 * scale back to 1, ending the freeze that HintTrigger began when it opened one.
 */
using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>The close button of the hint panels: hides all eight, whichever are open, and lets time run again.</summary>
public sealed class PannelController : Component
{
    public SceneObject? WolfPanel;
    public SceneObject? CactusPanel;
    public SceneObject? HandCartPanel;
    public SceneObject? PhletaPanel;
    public SceneObject? OvindoPanel;
    public SceneObject? JoyStickPanel;
    public SceneObject? LetterPanel;
    public SceneObject? LifePanel;

    /// <summary>
    /// All eight fields must be filled even when one panel is open, because an empty one throws
    /// before the last line restarts time.
    /// </summary>
    public void PressedCutButton()
    {
        Hide(WolfPanel, nameof(WolfPanel));
        Hide(CactusPanel, nameof(CactusPanel));
        Hide(HandCartPanel, nameof(HandCartPanel));
        Hide(PhletaPanel, nameof(PhletaPanel));
        Hide(OvindoPanel, nameof(OvindoPanel));
        Hide(JoyStickPanel, nameof(JoyStickPanel));
        Hide(LetterPanel, nameof(LetterPanel));
        Hide(LifePanel, nameof(LifePanel));
        Clock.TimeScale = 1f;
    }

    private void Hide(SceneObject? panel, string field) =>
        (panel ?? throw new InvalidOperationException($"{this} has nothing in {field}")).SetActive(false);
}
