using System.Numerics;
using Wellbound.FallingItems;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.FallingItems;

/// <summary>
/// A stand-in player floating in empty space with the catcher and its two texts, in a scene named
/// "GamePlay" so that the countdown's restart loads it again. <see cref="Touch"/> puts an item against it.
/// </summary>
internal sealed class CatcherFixture
{
    public const float Frame = 1f / 60f;
    public const string Scene = "GamePlay";

    public CatcherFixture(Action<SpawnItemsScript>? configure = null)
    {
        Host = TestScene.Host((Scene, w =>
        {
            Builds++;
            var timer = w.CreateObject("TimerText").Add(new TextWidget());
            var warning = w.CreateObject("WarningText").Add(new TextWidget());
            var player = w.CreateObject("Player");
            player.Tag = "Player";
            player.Add(new PhysicsBody { GravityScale = 0f });
            player.Add(new BoxCollider { Size = Vector2.One });
            var catcher = player.Add(new SpawnItemsScript { Timer = timer, Warning = warning, RestartScene = Scene });
            configure?.Invoke(catcher);
        }
        ));
    }

    public GameHost Host { get; }
    public int Builds { get; private set; }
    public GameWorld World => Host.World;
    public SceneObject Player => World.FindWithTag("Player")!;
    public SpawnItemsScript Catcher => Player.Get<SpawnItemsScript>()!;
    public PhysicsBody Body => Player.Get<PhysicsBody>()!;
    public string TimerText => World.Find("TimerText")!.Get<TextWidget>()!.Text;
    public string WarningText => World.Find("WarningText")!.Get<TextWidget>()!.Text;

    /// <summary>An object of that name resting on the player's top, a solid contact at the next physics step.</summary>
    public SceneObject Touch(string name, string tag = "SpawnItems")
    {
        var item = World.CreateObject(name);
        item.Tag = tag;
        var p = Player.Position;
        item.Position = new Vector3(p.X, p.Y + 0.74f, 0f);
        item.Add(new PhysicsBody { GravityScale = 0f });
        item.Add(new BoxCollider { Size = new Vector2(0.5f) });
        return item;
    }

    /// <summary>Steps until the item is gone, at most a few frames; says whether it went.</summary>
    public bool Caught(SceneObject item) => Host.StepUntil(() => item.IsDestroyed, 5);

    public void RunFor(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));
}
