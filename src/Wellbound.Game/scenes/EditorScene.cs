using System.Numerics;
using Wellbound.Editor;
using Wellbound.Managers;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Scenes;

/// <summary>
/// The level editor: the managers every scene holds, the camera with the level's sky, the map drawn as in
/// play, the grid, the palette, the tool bar, the status line and the cards, wired to the session it edits
/// (a new map when none is open). No touch controls: the editor is worked with the mouse and the keys.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor";
    public const string CameraName = "EditorCamera";

    public static void Build(GameWorld world)
    {
        SurvivingManagers.Create(world);
        var session = EditorSession.Ensure(world);
        var sprites = GameContent.Sprites;
        var view = Camera(world, sprites);
        view.Show(session.ViewCentre, session.Zoom);
        var canvas = world.CreateObject("EditorCanvas").Add(new EditorCanvas());
        canvas.Attach(session, sprites);
        var grid = EditorGrid.Create(world);
        var controller = world.CreateObject("EditorController").Add(new EditorController());
        EditorCommands? commands = null;
        var palette = EditorPaletteUi.Create(world, session.Palette, sprites, i => commands!.ChoosePiece(i));
        var status = EditorStatusLine.Create(world);
        var names = NameEntry.Create(world);
        commands = new EditorCommands(world, session, view, canvas, grid, palette, status,
            EditorQuestion.Create(world), names, PropertiesPanel.Create(world, names));
        EditorToolbar.Create(world, commands);
        controller.Commands = commands;
        if (session.FilePath is not null && session.Saved && session.ClearedText is { } cleared && cleared == EditorMapText.Write(session.Map))
            ClearedLevels.MarkIfCleared(world, session, cleared);
        if (session.OpenFault is { } fault)
        {
            session.OpenFault = null;
            commands.Question.Ask(fault, ("OK", null));
        }
    }

    private static EditorView Camera(GameWorld world, SpriteLibrary sprites)
    {
        var camera = world.CreateObject(CameraName);
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0f, 0f, LevelCamera.Depth);
        var lens = camera.Add(new Camera());
        var sky = world.CreateObject(LevelCamera.SkyName, camera);
        sky.LocalPosition = Vector3.Zero;
        var skySprite = sprites.Get(LevelCamera.SkySprite);
        sky.Add(new SpriteRenderer { Sprite = skySprite, Order = LevelCamera.SkyOrder });
        var view = camera.Add(new EditorView());
        view.Attach(lens, sky, skySprite);
        return view;
    }
}
