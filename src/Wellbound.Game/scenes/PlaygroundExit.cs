using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Scenes;

/// <summary>Escape (the phone's Back key) leaves the playground for the menu.</summary>
public sealed class PlaygroundExit : Component
{
    protected override void OnFrame()
    {
        if (Input.KeyWentDown(Key.Escape)) Scenes.Load(MainMenuScene.Name);
    }
}
