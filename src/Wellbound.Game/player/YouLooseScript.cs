using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.Player;

/// <summary>A zone (under the level) that sends the player straight back to the menu: no lives, no ads.</summary>
public sealed class YouLooseScript : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == GameTags.Player) Scenes.Load(SceneNames.MainMenu);
    }
}
