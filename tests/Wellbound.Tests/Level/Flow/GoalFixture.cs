/*
 * Builds a small world around one well so that goal tests can run without a shipped map. Create
 * registers a "Goal" scene, filled by Build, together with one bare scene for each results name,
 * and the private constructor then finds the built objects by name. A test sets the timer and the
 * input, moves the player and steps the host, then reads the outcome from the world's preferences,
 * log and current scene. The level number selects the well script, the timer script and the
 * expected results scene.
 */
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Level.Flow;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Flow;

/// <summary>
/// A well of one of the three kinds with its player check at the origin, its timer, a power counter holding
/// four shots, an achievement registry with "WW" and a stand-in player box that the test moves by hand;
/// the results scenes are empty stand-ins.
/// </summary>
internal sealed class GoalFixture
{
    public const int Shots = 4;

    /// <summary>
    /// Ordered by level: level n uses entry n − 1, so level 2 expects YouWinLevel2.
    /// </summary>
    public static readonly string[] ResultScenes = { "YouWinLevel1", "YouWinLevel2", "YouWin" };

    private GoalFixture(GameHost host, int level)
    {
        Host = host;
        Level = level;
        Player = host.World.Find("Player")!;
        Goal = host.World.Find("Well")!.Get<LevelGoal>()!;
        // Components[0] is the timer script because Build adds nothing else to the "Timer" object;
        // adding another component ahead of it would break this lookup.
        Timer = new TimerFace(host.World.Find("Timer")!.Components[0], Text(host, "Minutes"), Text(host, "Seconds"));
    }

    public GameHost Host { get; }
    public int Level { get; }
    public GameWorld World => Host.World;
    public SceneObject Player { get; }
    public LevelGoal Goal { get; }
    public TimerFace Timer { get; }
    public string ResultsScene => ResultScenes[Level - 1];
    /// <summary>
    /// Counts exact matches only, so the separate "Sit" line written on completion is left out.
    /// </summary>
    public int SitLines => World.Log.Lines.Count(l => l == "Sit2");

    public float WwProgress
    {
        // Finds the registry and the achievement anew at each read, so a test can also ask after
        // the results scene has opened.
        get
        {
            var registry = World.Instance<AchievementManager>()!;
            return registry.States[registry.FindAchievementIndex("WW")].Progress;
        }
    }

    /// <summary>
    /// The default x of 3 puts the player outside the well's opening; tests that want the player in
    /// the well pass their own x.
    /// </summary>
    public static GoalFixture Create(int level, bool withPower = true, float playerX = 3f)
    {
        var scenes = new List<(string, Action<GameWorld>)> { ("Goal", w => Build(w, level, withPower, playerX)) };
        // Completing a level opens one of these by name, so each must be registered even though it
        // holds only an empty object.
        foreach (var name in ResultScenes) scenes.Add((name, w => w.CreateObject("Results")));
        return new GoalFixture(TestScene.Host(scenes.ToArray()), level);
    }

    public void MovePlayer(float x) => Player.Position = new Vector3(x, 0f, 0f);

    private static TextWidget Text(GameHost host, string name) => host.World.Find(name)!.Get<TextWidget>()!;

    private static void Build(GameWorld world, int level, bool withPower, float playerX)
    {
        // The layers are defined before the player and the goal's mask refer to them.
        GameLayers.Define(world.Physics);
        world.CreateObject("Achievements").Add(new AchievementManager
        {
            AutoLoad = true,
            AchievementList = { new AchievementInfromation { Key = "WW", DisplayName = "Well Walker", Progression = true, ProgressGoal = 10f, NotificationFrequency = 5f } },
        });
        var minutes = world.CreateObject("Minutes").Add(new TextWidget());
        var seconds = world.CreateObject("Seconds").Add(new TextWidget());
        var timer = world.CreateObject("Timer");
        // Each arm adds the timer script to the "Timer" object while it fills in the goal, so the
        // goal and the scene share one timer. Any level other than 1 or 2 builds the third kind of
        // well.
        LevelGoal goal = level switch
        {
            1 => new WellScriptLevel1 { Level = ShippedLevels.Level1, TSL1 = timer.Add(new TimerScriptLevel1 { MinuteTextLevel1 = minutes, SecondTextLevel1 = seconds }) },
            2 => new WellScriptLevel2 { Level = ShippedLevels.Level2, TSL3 = timer.Add(new TimerScript { MinuteText = minutes, SecondText = seconds }) },
            _ => new WellScript { Level = ShippedLevels.GamePlay, TS = timer.Add(new TimerScript { MinuteText = minutes, SecondText = seconds }) },
        };
        // Left out when a test wants to see a level completed with no power counter in the scene.
        if (withPower)
        {
            world.CreateObject(PowerScript.PowerTextName).Add(new TextWidget());
            var lives = world.CreateObject("HealthText").Add(new TextWidget());
            world.CreateObject("Power").Add(new PowerScript { PowerCount = Shots, HealthText = lives });
        }

        var player = world.CreateObject("Player");
        player.Layer = GameLayers.Player;
        player.Position = new Vector3(playerX, 0f, 0f);
        // The offset of half the body's height makes the box stand on the object's position, so
        // the player's y of 0 is the height of the feet.
        player.Add(new BoxCollider { Size = PlayerTemplate.BodySize, Offset = new Vector2(0f, PlayerTemplate.BodySize.Y / 2f) });

        var well = world.CreateObject("Well");
        var check = world.CreateObject(WellPiece.CheckName, well);
        check.LocalPosition = new Vector3(0f, WellPiece.CheckHeight, 0f);
        goal.PlayerCheck = check;
        goal.PlayerLayer = LayerMask.Layer(GameLayers.Player);
        // The goal joins the well last, once its check object and layer mask are set, so it is
        // never attached half configured.
        well.Add(goal);
    }
}
