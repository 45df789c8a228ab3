using System.Numerics;
using Wellbound.Achievements;
using Wellbound.FallingItems;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.FallingItems;

/// <summary>
/// The real falling-items level, entered the way play enters it: the achievement registry that the well
/// counts on already alive, and a store of spare lives. <see cref="Quiet"/> switches the spawner off so a
/// test drops only the items it means to.
/// </summary>
internal sealed class GamePlayFixture
{
    public const string StartScene = "Start";

    public GamePlayFixture(int seed = 1, float lives = 2f, bool quiet = false)
    {
        Host = new GameHost(new WorldOptions { Seed = seed }, scenes =>
        {
            WellboundGame.RegisterScenes(scenes);
            scenes.Register(StartScene, w => AchievementManagerPrefab.Create(w));
        });
        Host.Load(StartScene);
        Host.World.Prefs.SetFloat(PrefKeys.PlayerCount, lives);
        Host.Load(SceneNames.GamePlay);
        if (quiet) World.Find(FallingItemPieces.SpawnerName)!.SetActive(false);
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public SceneObject Player => World.Find(PlayerTemplate.Name)!;
    public SpawnItemsScript Catcher => Player.Get<SpawnItemsScript>()!;
    public PhysicsBody Body => Player.Get<PhysicsBody>()!;
    public float Lives => World.Prefs.GetFloat(PrefKeys.PlayerCount);

    /// <summary>Steps until the player stands on the floor, as it does a moment after the level starts.</summary>
    public GamePlayFixture Settled()
    {
        Host.Step(10);
        return this;
    }

    /// <summary>A copy of the named item's template, as the spawner makes it, at that point.</summary>
    public SceneObject Drop(string name, float x, float y) =>
        World.Spawn(FallingItemTemplates.Create(name, GameContent.Sprites), new Vector3(x, y, 0f));

    /// <summary>An item dropped just over the player's head.</summary>
    public SceneObject DropOnPlayer(string name)
    {
        var p = Player.Position;
        return Drop(name, p.X, p.Y + 2f);
    }
}
