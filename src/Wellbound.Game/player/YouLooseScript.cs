using Wellbound.Level.Ending;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.Player;

/// <summary>A zone (under the level) that sends the player straight back to the menu: no lives, no ads; the menu says the player fell.</summary>
public sealed class YouLooseScript : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        RunEndNote.Of(World).Record(this, RunEndNote.Fell);
        Scenes.Load(SceneNames.MainMenu);
    }
}
