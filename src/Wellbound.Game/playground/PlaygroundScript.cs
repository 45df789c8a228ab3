using Wellbound.Platform.Core;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Playground;

/// <summary>
/// The playground's own flow. Coming in starts afresh, as a level started from the menu does: a death flag
/// left by a level that was left during its death wait would freeze the player here. Its back button
/// returns to the menu.
/// </summary>
public sealed class PlaygroundScript : Component
{
    public const string MenuScene = SceneNames.MainMenu;

    protected override void OnCreated() => ClassWideFlags.Of(World).IsPlayerDead = false;

    public void BackToMenu() => Scenes.Load(MenuScene);
}
