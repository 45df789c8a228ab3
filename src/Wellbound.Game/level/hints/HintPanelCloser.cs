using Wellbound.Platform.Core;

namespace Wellbound.Level.Hints;

/// <summary>The close button of one hint panel of a player's level: hides that panel and lets time run again.</summary>
public sealed class HintPanelCloser : Component
{
    public SceneObject? Panel;

    public void Close()
    {
        (Panel ?? throw new InvalidOperationException($"{this} has no panel to close")).SetActive(false);
        Clock.TimeScale = 1f;
    }
}
