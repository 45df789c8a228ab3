using System.Numerics;
using Wellbound.Level.Hints;
using Wellbound.Level.Props;
using Wellbound.Level.Sound;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Props;

/// <summary>
/// A level made from a few map rows with the game's own pieces: ground, the props, the hints, the real
/// player with its counters and the level's sound manager. Every map holds a 'P' and a 'C'.
/// </summary>
internal static class PropField
{
    public const string Legend = """
        legend
        '#' Ground
        '~' Water
        'P' Player
        'C' Camera
        'm' MovingPlatform
        'T' Trampoline
        'h' Wagon speed=4 drag=0
        'x' Stopper
        's' SkyZone
        'a' Apple
        '*' Power
        '1' InfoJoyStick
        '2' InfoPhleta
        '?' HintScroll
        """;

    public static GameHost Host(string map, Action<GameWorld>? extra = null)
    {
        return TestScene.Host(w =>
        {
            GameLayers.Define(w.Physics);
            extra?.Invoke(w);
            SoundManagerPrefab.Create(w, GameContent.Sounds);
            var joystick = LevelControls.Create(w);
            var hud = PowerHud.Create(w);
            var sprites = GameContent.Sprites;
            var catalogue = LevelPieces.Standard(joystick, sprites, GameContent.Sounds, clock: null, hud).WithProps(w, sprites, hud).WithHints(w, sprites);
            var text = Legend + "\nmap\n" + map.Trim('\n') + "\nend\n";
            new LevelBuilder(w, LevelMap.Parse(text, "test map"), catalogue).Build();
        });
    }

    public static SceneObject Player(this GameHost host) => host.World.Find(PlayerTemplate.Name)!;

    /// <summary>Moves the player's feet to a point, as a testing warp does.</summary>
    public static void Warp(this GameHost host, float x, float y)
    {
        host.Player().Position = new Vector3(x, y, 0f);
        host.Step(2);
    }

    /// <summary>Clicks the shown interface object of that name and lets the click land.</summary>
    public static void Press(this GameHost host, string name)
    {
        Assert.True(host.World.Ui.TryGetCenter(name, out var at), $"{name} is not on the screen");
        host.Input.Click(at.X, at.Y);
        host.Step(2);
    }
}
