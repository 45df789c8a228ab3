using System.Globalization;
using System.Numerics;
using Wellbound.Editor;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Editor;

/// <summary>
/// The game started in the editor on a store in a temporary folder (so its levels folder is there too),
/// on a map file or a new map, with a replay to drive it; and where a cell of the map is on the screen.
/// Disposed before its folder, it has written its store out.
/// </summary>
internal sealed class EditorHost : IDisposable
{
    private EditorHost(GameHost host, TempFolder folder)
    {
        Host = host;
        Folder = folder;
    }

    public GameHost Host { get; }
    public TempFolder Folder { get; }
    public GameWorld World => Host.World;
    public EditorSession Session => EditorSession.Of(World) ?? throw new InvalidOperationException("no editor session");
    public string LevelsFolder => Path.Combine(Folder.Path, Wellbound.MyLevels.LevelsFolder.Name);

    public static EditorHost Start(TempFolder folder, string? map = null, string replay = "")
    {
        var host = new GameHost(new WorldOptions { PrefsPath = folder.File("prefs.json"), Seed = 7 }, WellboundGame.RegisterScenes);
        EditorSession.Start(host.World, map);
        host.Load(EditorScene.Name);
        if (replay.Length > 0) ReplayPlayer.Attach(host, ReplayScript.Parse(replay));
        return new EditorHost(host, folder);
    }

    /// <summary>The screen point at the middle of a cell, in the replay's words ("612 330").</summary>
    public string At(int column, int row)
    {
        var view = World.FindComponent<EditorView>() ?? throw new InvalidOperationException("not in the editor");
        var p = view.Camera.WorldToScreen(new Vector2(column + 0.5f, row + 0.5f));
        return p.X.ToString(CultureInfo.InvariantCulture) + " " + p.Y.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Plays a replay whose frames count from now, then steps that many frames.</summary>
    public void Play(string replay, int frames)
    {
        var now = World.Clock.Frame;
        var lines = replay.Split('\n').Select(line =>
        {
            var text = line.TrimStart();
            var optional = text.StartsWith(ReplayScript.OptionalPrefix, StringComparison.Ordinal);
            if (optional) text = text[ReplayScript.OptionalPrefix.Length..].TrimStart();
            var space = text.IndexOf(' ');
            if (space <= 0 || !int.TryParse(text[..space], out var frame)) return line;
            return (optional ? ReplayScript.OptionalPrefix + " " : "") + (frame + now).ToString(CultureInfo.InvariantCulture) + text[space..];
        });
        ReplayPlayer.Attach(Host, ReplayScript.Parse(string.Join('\n', lines)));
        Host.Step(frames);
    }

    public string Text => EditorMapText.Write(Session.Map);

    public char Cell(int column, int row) => Session.Map.CellAt(column, row);

    public string? TemplateAt(int column, int row) => Session.Map.EntryAt(column, row)?.Template;

    /// <summary>Writes the store out, so nothing is still writing into the folder as it goes.</summary>
    public void Dispose() => Host.Shutdown();

    public IEnumerable<string> Errors => World.Log.Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal));
}
