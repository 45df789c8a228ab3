namespace Wellbound.Level.Pause;

/// <summary>
/// What the Escape key does in a scene when the options make it "pause and back": a level pauses, a menu
/// closes its open panel. False: nothing to go back from, so the game asks before it quits.
/// </summary>
public interface IBackKey
{
    bool Back();
}
