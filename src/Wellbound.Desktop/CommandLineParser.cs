/*
 * Turns the argument list into a CommandLine record or a one-line error. The static option fields
 * are collected in All, which BuildRoot registers on the root command and which CommandLineHelp
 * lists. Parse runs that command, and the custom parsers on the options check each value as it is
 * read. Help is answered ahead of errors, then Message words the first problem, and last
 * CommandLine.Conflict judges the options together.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Wellbound.Scenes;

namespace Wellbound.Desktop;

/// <summary>
/// Reads the command line of <c>wellbound</c> with System.CommandLine: typed options, one-line errors.
/// Response files and directives are off, so every argument means what the synopsis says.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Written by hand, so an option added to All also needs its place here; the help text prints
    /// this first and then lists All.
    /// </summary>
    public const string Synopsis =
        "wellbound [--scene NAME] [--prefs PATH] [--options PATH] [--seed N] [--fullscreen]\n" +
        "          [--headless --frames N] [--replay FILE] [--dump PATH|-]\n" +
        "          [--screenshot PATH --at-frame N] [--record FILE] [--level PATH] [--edit [PATH]]\n" +
        "          [--help] [--version]";

    private static readonly Option<string> Scene = Text("--scene", "NAME", $"start in this scene instead of \"{SceneNames.MainMenu}\"");
    private static readonly Option<string> Prefs = Text("--prefs", "PATH", "keep progress in this file (the log goes beside it)");
    private static readonly Option<string> Options = Text("--options", "PATH", "keep the player's options in this file");
    private static readonly Option<int?> Seed = Number("--seed", "seed the shared random generator", allowNegative: true);
    private static readonly Option<bool> Fullscreen = Flag("--fullscreen", "start the window fullscreen");
    private static readonly Option<bool> Headless = Flag("--headless", "no window and no sound; needs --frames N");
    private static readonly Option<int?> Frames = Number("--frames", "run this many frames of 1/60 s, then exit", allowNegative: false);
    private static readonly Option<string> Replay = Text("--replay", "FILE", "play input from this text file");
    private static readonly Option<string> Dump = Text("--dump", "PATH|-", "write the state at exit as JSON (- for standard output)");
    private static readonly Option<string> Screenshot = Text("--screenshot", "PATH", "save frame --at-frame N as a PNG and exit");
    private static readonly Option<int?> AtFrame = Number("--at-frame", "the frame --screenshot saves, counted from 0", allowNegative: false);
    private static readonly Option<string> Record = Text("--record", "FILE", "write what you do in the window as a replay");
    private static readonly Option<string> Level = Text("--level", "PATH", "play this map file (a level of your own) from its start");
    /// <summary>
    /// Arity zero or one lets --edit stand alone, so its parser must check the token count before
    /// it reads a token.
    /// </summary>
    private static readonly Option<string?> Edit = new("--edit")
    {
        HelpName = "PATH",
        Description = "open the level editor, on this map file if given (a new file is made there on saving)",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = argument =>
        {
            if (argument.Tokens.Count == 0) return null;
            var text = argument.Tokens[0].Value;
            if (text.Length == 0) argument.AddError("--edit needs a path, not an empty text");
            else if (IsFlag(text)) argument.AddError($"--edit takes a map path or nothing, not {text}");
            return text;
        },
    };
    private static readonly Option<bool> HelpFlag = Flag("--help", "print this usage and exit (also -h)", "-h");
    private static readonly Option<bool> VersionFlag = Flag("--version", "print the version and exit");

    /// <summary>Every option, in the order of the synopsis.</summary>
    public static IReadOnlyList<Option> All { get; } =
    [
        Scene, Prefs, Options, Seed, Fullscreen, Headless, Frames, Replay, Dump, Screenshot, AtFrame, Record, Level, Edit, HelpFlag, VersionFlag,
    ];

    /// <summary>
    /// Static fields are set from top to bottom: the options must stand above All, and All above
    /// this, or BuildRoot would loop over a null list or null entries.
    /// </summary>
    private static readonly RootCommand Root = BuildRoot();

    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null, EnablePosixBundling = false };

    /// <summary>
    /// Exactly one of the result and the error is null on return. Errors of single arguments are
    /// reported before rules between options are looked at.
    /// </summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The library reads leading [NAME] arguments as directives and drops them unseen, even with none defined.
        if (args.Count > 0 && args[0].StartsWith('[') && args[0].EndsWith(']'))
        {
            error = $"unknown argument {Platform.Hosting.ReplayText.Quote(args[0])}";
            return null;
        }
        var result = Root.Parse(args, Configuration);
        // Asked before the errors, so --help together with an unknown argument still prints the
        // usage. --version has no such precedence: a bad argument beside it is reported.
        if (result.GetValue(HelpFlag))
        {
            error = null;
            return new CommandLine { Help = true };
        }
        if (result.Errors.Count > 0)
        {
            error = Message(result);
            return null;
        }
        // An option not given reads as null or false. A bare --edit has a null value too, so Edit
        // asks whether the option occurred: "--edit" gives true with a null EditPath, "--edit
        // my.map" gives true with that path.
        var line = new CommandLine
        {
            Scene = result.GetValue(Scene) ?? SceneNames.MainMenu,
            Prefs = result.GetValue(Prefs),
            Options = result.GetValue(Options),
            Seed = result.GetValue(Seed),
            Fullscreen = result.GetValue(Fullscreen),
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Replay = result.GetValue(Replay),
            Dump = result.GetValue(Dump),
            Screenshot = result.GetValue(Screenshot),
            AtFrame = result.GetValue(AtFrame),
            Record = result.GetValue(Record),
            Level = result.GetValue(Level),
            Edit = result.GetResult(Edit) is not null,
            EditPath = result.GetValue(Edit),
            Version = result.GetValue(VersionFlag),
        };
        error = line.Conflict();
        return error is null ? line : null;
    }

    /// <summary>
    /// RootCommand comes with help and version options and a directive of its own; they are cleared
    /// so that only the options in All, with their own --help and --version, are recognised.
    /// </summary>
    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Wellbound, a 2D side-scrolling platform game");
        root.Options.Clear();
        root.Directives.Clear();
        foreach (var option in All) root.Options.Add(option);
        return root;
    }

    private static string Message(ParseResult result)
    {
        // An unmatched argument is named first, even if the library lists another error before it.
        if (result.UnmatchedTokens.Count > 0) return $"unknown argument {Platform.Hosting.ReplayText.Quote(result.UnmatchedTokens[0])}";
        var first = result.Errors[0];
        // No tokens on an option that requires one means its value is missing, as when --scene
        // ends the line. Messages added by the custom parsers have a token and pass through
        // unchanged below.
        if (first.SymbolResult is OptionResult { Option: var option } && option.Arity.MinimumNumberOfValues > 0 && first.SymbolResult.Tokens.Count == 0)
            return $"{option.Name} needs a value";
        return first.Message;
    }

    /// <summary>
    /// The parser reads the first token without a count check, relying on the option's default
    /// arity of exactly one value.
    /// </summary>
    private static Option<string> Text(string name, string value, string description) => new(name)
    {
        HelpName = value,
        Description = description,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            if (text.Length == 0) argument.AddError($"{name} needs a {(value == "NAME" ? "name" : "path")}, not an empty text");
            // The library takes a flag that follows as the value; that is a value forgotten, never a name.
            else if (IsFlag(text)) argument.AddError($"{name} needs a value before {text}");
            return text;
        },
    };

    /// <summary>
    /// Compares whole names and aliases, case-sensitively. Unknown dashed text such as -5 is not a
    /// flag and can be a value, but a file named like an option must be given as ./--edit.
    /// </summary>
    private static bool IsFlag(string text)
    {
        foreach (var option in All)
            if (option.Name == text || option.Aliases.Contains(text)) return true;
        return false;
    }

    /// <summary>
    /// Arity zero keeps a flag from taking the next argument: in "--fullscreen true" the word true
    /// is left over and reported as unknown.
    /// </summary>
    private static Option<bool> Flag(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    private static Option<int?> Number(string name, string description, bool allowNegative) => new(name)
    {
        HelpName = "N",
        Description = description,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            if (IsFlag(text))
            {
                argument.AddError($"{name} needs a value before {text}");
                return null;
            }
            // With no style allowed only digits pass: --frames -5 is refused while --seed -5 gives
            // -5. Numbers too large for an int fail as well and get the same message.
            var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
            if (int.TryParse(text, style, CultureInfo.InvariantCulture, out var n)) return n;
            argument.AddError($"{name} needs a whole number{(allowNegative ? "" : " of 0 or more")}, not {Platform.Hosting.ReplayText.Quote(text)}");
            return null;
        },
    };
}
