using System.Numerics;
using Wellbound.Editor;
using Wellbound.Level.Hints;
using Wellbound.Level.Sound;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Scenes;

/// <summary>
/// A test-play of the editor's map: a level's pieces, controls and counters, without its clock, its
/// pause, its best run or its ghost; spare lives lent, not spent. From a cell, the player starts there
/// and the camera looks at it. Without an editor session there is nothing to play, and it goes back.
/// </summary>
public static class EditorTestPlayScene
{
    public const string Name = "EditorTestPlay";
    public const string RunName = "TestPlayRun";

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var session = EditorSession.instance;
        if (session is null)
        {
            world.Scenes.Load(EditorScene.Name);
            return;
        }
        GameLayers.Define();
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var joystick = LevelControls.Create(world);
        PowerHud.Create(world);
        var text = EditorMapText.Write(session.Map);
        var run = world.CreateObject(RunName).Add(new TestPlayRun { MapText = text });
        var pieces = TestPlayPieces.For(LevelBasics.RoadPieces(world, joystick).WithHints(world, GameContent.Sprites), GameContent.Sprites, run);
        LevelMap map;
        try
        {
            map = LevelMap.Parse(text, session.FilePath ?? "new map");
            run.Bottom = map.Origin.Y;
            new LevelBuilder(world, map, pieces).Build();
        }
        catch (LevelMapException e)
        {
            // The editor checks a map before it plays it; what the builder still refuses goes back to it as its one line.
            TestPlayReturn.ToEditor(world, e.Message);
            return;
        }
        var player = world.FindWithTag("Player");
        if (player is not null)
        {
            player.Get<PlayerDead>()!.Lives = new SpareLives { Count = world.Prefs.GetFloat(Level.PrefKeys.PlayerCount) };
            if (session.TestPlayFrom is var (column, row)) StartAt(world, player, map.Origin + new Vector2(column + 0.5f, row));
        }
    }

    private static void StartAt(GameWorld world, SceneObject player, Vector2 at)
    {
        player.Position = new Vector3(at, player.Position.Z);
        if (world.Find(LevelCamera.Name) is { } camera) camera.Position = new Vector3(at.X, camera.Position.Y, camera.Position.Z);
    }
}
