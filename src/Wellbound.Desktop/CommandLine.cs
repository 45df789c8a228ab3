using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>
/// What the command line of <c>wellbound</c> asks for (<see cref="CommandLineParser"/> reads it; the
/// synopsis is <see cref="CommandLineParser.Synopsis"/>).
/// </summary>
public sealed record CommandLine
{
    public string Scene { get; init; } = SceneNames.MainMenu;
    public string? Prefs { get; init; }
    public string? Options { get; init; }
    public int? Seed { get; init; }
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Replay { get; init; }
    public string? Dump { get; init; }
    public string? Screenshot { get; init; }
    public int? AtFrame { get; init; }
    public string? Record { get; init; }

    /// <summary>A player's map file to play from its start.</summary>
    public string? Level { get; init; }

    /// <summary><c>--edit</c> was given: open the level editor, on <see cref="EditPath"/> if one follows.</summary>
    public bool Edit { get; init; }
    public string? EditPath { get; init; }

    /// <summary>Prints the usage and exits.</summary>
    public bool Help { get; init; }

    /// <summary>Prints the version and exits.</summary>
    public bool Version { get; init; }

    /// <summary>Reads the arguments; a mistake comes back as a one-line message in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error) => CommandLineParser.Parse(args, out error);

    /// <summary>The first rule the options break together, as a one-line message; null when they go together.</summary>
    public string? Conflict()
    {
        if (Help || Version) return null;
        if (Headless && Frames is null) return "--headless needs --frames N";
        if (Screenshot is not null && AtFrame is null) return "--screenshot needs --at-frame N";
        if (AtFrame is not null && Screenshot is null) return "--at-frame goes with --screenshot PATH";
        if (Headless && Screenshot is not null) return "--screenshot needs the window; it cannot go with --headless";
        if (Headless && Record is not null) return "--record needs the window; it cannot go with --headless";
        if (Headless && Fullscreen) return "--fullscreen cannot go with --headless";
        if (Record is not null && Replay is not null) return "--record and --replay cannot go together";
        if (AtFrame >= Frames) return $"--at-frame {AtFrame} is past the last frame of --frames {Frames} (frames count from 0)";
        if (Scene.Length == 0) return "--scene needs a scene name";
        if (Level is not null && Scene != new CommandLine().Scene) return "--level plays its map in its own scene; it cannot go with --scene";
        if (Edit && Scene != new CommandLine().Scene) return "--edit opens the editor; it cannot go with --scene";
        if (Edit && Level is not null) return "--edit and --level cannot go together";
        return null;
    }
}
