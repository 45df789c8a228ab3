using System.Numerics;
using Wellbound.Editor;
using Wellbound.Level.Flow;
using Wellbound.Level.Sound;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Scenes;

/// <summary>
/// A test-play of the editor's map, built as a player's level is (its pieces, controls, counters and
/// clock) without its pause, its best run or its ghost; spare lives lent, not spent. From a cell, the
/// player starts there and the camera looks at it. Without an editor session there is nothing to play,
/// and a map the checks refuse goes back with its one line.
/// </summary>
public static class EditorTestPlayScene
{
    public const string Name = "EditorTestPlay";
    public const string RunName = "TestPlayRun";

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var session = EditorSession.Of(world);
        if (session is null)
        {
            world.Scenes.Load(EditorScene.Name);
            return;
        }
        var text = EditorMapText.Write(session.Map);
        CustomMap map;
        try
        {
            map = CustomMap.Parse(text, session.FilePath ?? EditorSession.NewMapName);
        }
        catch (LevelMapException e)
        {
            TestPlayReturn.ToEditor(world, OneLine.Of(e.Message));
            return;
        }
        GameLayers.Define(world.Physics);
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var joystick = LevelControls.Create(world);
        var hud = PowerHud.Create(world);
        var clock = LevelClock.Create(world, new CustomLevel(map).Description);
        var run = world.CreateObject(RunName).Add(new TestPlayRun { MapText = text, Bottom = map.Map.Origin.Y });
        var pieces = TestPlayPieces.For(MyLevelPieces.For(world, joystick, hud, clock), GameContent.Sprites, run);
        new LevelBuilder(world, map.Map, pieces).Build();
        MyLevelPieces.CameraIfNone(world, map);
        var player = world.FindWithTag(GameTags.Player);
        if (player is null) return;
        player.Get<PlayerDead>()!.Lives = new SpareLives { Count = world.Prefs.GetFloat(Level.PrefKeys.PlayerCount) };
        if (session.TestPlayFrom is var (column, row)) StartAt(world, player, map.Map.Origin + new Vector2(column + 0.5f, row));
    }

    private static void StartAt(GameWorld world, SceneObject player, Vector2 at)
    {
        player.Position = new Vector3(at, player.Position.Z);
        if (world.Find(LevelCamera.Name) is { } camera) camera.Position = new Vector3(at.X, camera.Position.Y, camera.Position.Z);
    }
}
