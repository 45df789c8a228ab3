using System.Numerics;
using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Level.Sound;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Player;

/// <summary>
/// The real player on a long flat floor whose top is y = 0, with the level's controls, counters and sound manager,
/// an advertising singleton and a "MainMenu" to return to. Extra objects come from <c>extra</c>.
/// </summary>
internal sealed class PlayerFixture
{
    public const float FloorTop = 0f;

    private PlayerFixture(GameHost host)
    {
        Host = host;
        Player = host.World.Find(PlayerTemplate.Name)!;
        Movement = Player.Get<PlayerMovement>()!;
        Dead = Player.Get<PlayerDead>()!;
        Body = Player.Get<PhysicsBody>()!;
        Anim = Player.Get<AnimationController>()!;
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public SceneObject Player { get; }
    public PlayerMovement Movement { get; }
    public PlayerDead Dead { get; }
    public PhysicsBody Body { get; }
    public AnimationController Anim { get; }

    public static PlayerFixture Create(Action<GameWorld>? extra = null, Vector2? at = null, bool withAds = true, float? lives = null)
    {
        var host = TestScene.Host(
            ("Level", w => Build(w, at ?? Vector2.Zero, withAds, extra)),
            ("MainMenu", w => w.CreateObject("Menu")));
        if (lives is { } l) host.World.Prefs.SetFloat(PrefKeys.PlayerCount, l);
        return new PlayerFixture(host);
    }

    /// <summary>Steps until the player stands on the floor (it starts a hair above it).</summary>
    public PlayerFixture Settled()
    {
        Host.Step(10);
        return this;
    }

    private static void Build(GameWorld world, Vector2 at, bool withAds, Action<GameWorld>? extra)
    {
        GameLayers.Define(world.Physics);
        if (withAds) world.CreateObject("AdManager").Add(new AdManagerScript());
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var joystick = LevelControls.Create(world);
        var hud = PowerHud.Create(world);
        var floor = world.CreateObject("Floor");
        floor.Layer = GameLayers.Ground;
        floor.Position = new Vector3(0f, FloorTop - 0.5f, 0f);
        floor.Add(new BoxCollider { Size = new Vector2(200f, 1f) });
        var player = world.Spawn(PlayerTemplate.Create(null, joystick, GameContent.Sprites, GameContent.Sounds, hud), new Vector3(at, 0f));
        player.Name = PlayerTemplate.Name;
        extra?.Invoke(world);
    }
}
