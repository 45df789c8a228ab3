using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound.Editor;

/// <summary>
/// What the editor is working on, kept across the editor's scene and its test-plays: the map, the undo
/// history, the file, the view, the brush and the status line. It lives on an object of its own that
/// outlives scene loads, and goes when the editor is left for the menu.
/// </summary>
public sealed class EditorSession : Component
{
    public const string ObjectName = "EditorSession";
    public const int NewWidth = 60;
    public const int NewHeight = 12;

    /// <summary>What a map without a file is called in messages.</summary>
    public const string NewMapName = "new map";

    /// <summary>The world's session, if the editor is open.</summary>
    public static EditorSession? Of(GameWorld world) => world.Instance<EditorSession>();

    public PiecePalette Palette { get; private set; } = null!;
    public EditorMap Map { get; private set; } = null!;
    public EditHistory History { get; } = new();

    /// <summary>The file it saves to; null until the map has a name.</summary>
    public string? FilePath { get; set; }

    /// <summary>The history's serial when the map was last saved or opened.</summary>
    public int SavedSerial { get; set; }

    public bool Saved => History.Current == SavedSerial;

    public Vector2 ViewCentre { get; set; }
    public int Zoom { get; set; } = EditorView.DefaultZoom;
    public Brush Brush { get; set; } = Brush.Of("Ground");
    public string Status { get; set; } = "";

    /// <summary>A map that could not be opened, as its one line; shown on a card until closed.</summary>
    public string? OpenFault { get; set; }

    /// <summary>The map's text when its maker last played it from its start to its well, and that run.</summary>
    public string? ClearedText { get; set; }
    public string? ClearingRun { get; set; }

    /// <summary>Where the running test-play started: the cell, or null from the level's start.</summary>
    public (int Column, int Row)? TestPlayFrom { get; set; }

    /// <summary>The session of the world, opened on a new map when there is none.</summary>
    public static EditorSession Ensure(GameWorld world) => Of(world) ?? Start(world, null);

    /// <summary>
    /// Opens the editor on a map file (a path that does not exist yet is a new map saved there), or a new
    /// map without a path. A file that is no map opens a new map, its fault on a card, and keeps no path,
    /// so saving never writes over it.
    /// </summary>
    public static EditorSession Start(GameWorld world, string? path)
    {
        if (Of(world) is { } old) world.Destroy(old.Object);
        var session = world.CreateObject(ObjectName).Add(new EditorSession());
        session.Palette = PiecePalette.Load(GameContent.Folder);
        session.Map = NewMap();
        session.FilePath = path;
        if (path is not null && File.Exists(path))
        {
            try
            {
                session.Map = EditorMap.Parse(MapFiles.Read(path), path);
            }
            catch (LevelMapException e)
            {
                session.OpenFault = e.Message;
                session.FilePath = null;
            }
        }
        session.ViewCentre = EditorView.StartOf(session.Map);
        session.Status = session.FilePath is null ? "A new map. Pick a piece on the right and click to place it." : $"Editing {Path.GetFileName(path)}.";
        return session;
    }

    protected override void OnCreated()
    {
        World.ClassWide.Reference<EditorSession>().Value = this;
        Object.KeepAcrossScenes();
    }

    /// <summary>The editor is left: the session goes with it.</summary>
    public void Close() => Destroy(Object);

    public static EditorMap NewMap()
    {
        var map = new EditorMap(NewWidth, NewHeight);
        map.SetLegend(new[] { new EditorLegendEntry('C', "Camera", Array.Empty<PieceValue>()) });
        map.SetCell(9, 6, 'C');
        return map;
    }
}
