using System.Globalization;

namespace Wellbound.Desktop;

/// <summary>
/// The command line of <c>wellbound</c>:
/// <c>[--scene NAME] [--prefs PATH] [--seed N] [--fullscreen] [--headless --frames N] [--replay FILE]
/// [--dump PATH|-] [--screenshot PATH --at-frame N] [--record FILE]</c>.
/// </summary>
public sealed record CommandLine
{
    public const string Usage =
        "usage: wellbound [--scene NAME] [--prefs PATH] [--seed N] [--fullscreen] [--headless --frames N] " +
        "[--replay FILE] [--dump PATH|-] [--screenshot PATH --at-frame N] [--record FILE]";

    public string Scene { get; init; } = "MainMenu";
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

    /// <summary>Reads the arguments; a mistake comes back as a one-line message in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var c = new CommandLine();
        try
        {
            for (var i = 0; i < args.Count; i++)
            {
                var flag = args[i];
                string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{flag} needs a value");
                c = flag switch
                {
                    "--scene" => c with { Scene = Value() },
                    "--prefs" => c with { Prefs = Value() },
                    "--options" => c with { Options = Value() },
                    "--seed" => c with { Seed = Integer(flag, Value(), allowNegative: true) },
                    "--fullscreen" => c with { Fullscreen = true },
                    "--headless" => c with { Headless = true },
                    "--frames" => c with { Frames = Integer(flag, Value(), allowNegative: false) },
                    "--replay" => c with { Replay = Value() },
                    "--dump" => c with { Dump = Value() },
                    "--screenshot" => c with { Screenshot = Value() },
                    "--at-frame" => c with { AtFrame = Integer(flag, Value(), allowNegative: false) },
                    "--record" => c with { Record = Value() },
                    _ => throw new FormatException($"unknown argument \"{flag}\""),
                };
            }
            c.Check();
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
        return c;
    }

    private void Check()
    {
        if (Headless && Frames is null) throw new FormatException("--headless needs --frames N");
        if (Screenshot is not null && AtFrame is null) throw new FormatException("--screenshot needs --at-frame N");
        if (AtFrame is not null && Screenshot is null) throw new FormatException("--at-frame goes with --screenshot PATH");
        if (Headless && Screenshot is not null) throw new FormatException("--screenshot needs the window; it cannot go with --headless");
        if (Headless && Record is not null) throw new FormatException("--record needs the window; it cannot go with --headless");
        if (Headless && Fullscreen) throw new FormatException("--fullscreen cannot go with --headless");
        if (Record is not null && Replay is not null) throw new FormatException("--record and --replay cannot go together");
        if (Scene.Length == 0) throw new FormatException("--scene needs a scene name");
    }

    private static int Integer(string flag, string value, bool allowNegative)
    {
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        return int.TryParse(value, style, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{flag} needs a whole number{(allowNegative ? "" : " of 0 or more")}, not \"{value}\"");
    }
}
