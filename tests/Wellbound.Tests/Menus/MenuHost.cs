using Wellbound.Ads;
using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Scenes;

namespace Wellbound.Tests.Menus;

/// <summary>
/// The real menu scene beside empty stand-ins for the scenes it leads to, with the class-wide flags at
/// their program-start values and the ad service's readiness in the test's hands.
/// </summary>
public sealed class MenuHost
{
    public static readonly string[] Levels = { "Level1", "Level2", "GamePlay", SceneNames.Playground, EditorScene.Name };

    private MenuHost(GameHost host) => Host = host;

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public PreferenceStore Prefs => World.Prefs;
    public MainMenuController Menu => World.Find(MainMenuScene.ControllerName)!.Get<MainMenuController>()!;

    /// <summary>Loads the menu after <paramref name="before"/> has seen the store and the host, and runs its first frame.</summary>
    public static MenuHost Start(Action<PreferenceStore>? prefs = null, Action<GameHost>? before = null, WorldOptions? options = null)
    {
        var host = new GameHost((options ?? new WorldOptions { Seed = 1 }) with { Font = GameContent.Font }, scenes =>
        {
            GameControls.Give(scenes.World);
            scenes.Register(SceneNames.MainMenu, (w => MainMenuScene.Build(w, ShippedLevels.All)));
            foreach (var level in Levels) scenes.Register(level, w => w.CreateObject(level));
        });
        host.World.Ads.ManualReadiness = true;
        prefs?.Invoke(host.World.Prefs);
        before?.Invoke(host);
        host.Load(SceneNames.MainMenu);
        host.Step(1);
        return new MenuHost(host);
    }

    /// <summary>Calls an operation of the menu by its name, as a button bound to it would.</summary>
    public void Call(string operation) =>
        (typeof(MainMenuController).GetMethod(operation) ?? throw new ArgumentException($"no operation {operation}"))
            .Invoke(Menu, null);

    public SceneObject Object(string name) =>
        World.FindIncludingHidden(name) ?? throw new ArgumentException($"no object {name} in the menu");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;
}
