/*
 * Holds the launcher's help, its version line and the documentation page to the same source. Run
 * splits an argument string, passes it to Launcher.Run with two string writers and returns the
 * exit code with both texts, so nothing reaches the real console. The expected text comes from
 * CommandLineParser and CommandLineHelp themselves, so a new option needs no change here.
 */
using Wellbound.Desktop;

namespace Wellbound.Tests.Desktop;

public class CommandLineHelpTests
{
    [Fact]
    public void Help_prints_the_synopsis_and_every_option_and_exits_0()
    {
        var (code, output, errors) = Run("--help");

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.StartsWith(CommandLineParser.Synopsis + "\n", output);
        foreach (var option in CommandLineParser.All)
        {
            // The name must stand between a space or bracket on either side, so an option that is
            // only the beginning of a longer one is not taken as listed.
            Assert.Matches(@"[\[ ]" + option.Name + @"[\] ]", CommandLineParser.Synopsis);
            Assert.Contains("\n  " + option.Name, output);
        }
        Assert.Contains("--options PATH", output);
    }

    /// <summary>
    /// The tuples compare by value, so the exit code, the output and the error text must all be
    /// equal.
    /// </summary>
    [Fact]
    public void Dash_h_is_help() => Assert.Equal(Run("--help"), Run("-h"));

    [Theory]
    [InlineData("--help --bogus")]
    [InlineData("--frames 3 --help")]
    public void Help_wins_over_anything_else(string arguments) => Assert.Equal(0, Run(arguments).Code);

    [Fact]
    public void Version_prints_the_version_and_exits_0()
    {
        var (code, output, _) = Run("--version");

        Assert.Equal(0, code);
        Assert.Equal("wellbound " + CommandLineHelp.Version() + "\n", output.ReplaceLineEndings("\n"));
        Assert.Matches(@"^\d+\.\d+", CommandLineHelp.Version());
    }

    [Fact]
    public void The_command_line_page_shows_the_same_synopsis()
    {
        var page = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "command-line.md")).ReplaceLineEndings("\n");

        Assert.Contains("```\n" + CommandLineParser.Synopsis + "\n```", page);
    }

    [Fact]
    public void The_options_file_is_read_from_the_command_line()
    {
        var line = CommandLine.Parse(["--options", "/tmp/o.json", "--headless", "--frames", "1"], out var error);

        Assert.Null(error);
        Assert.Equal("/tmp/o.json", line!.Options);
        Assert.Null(CommandLine.Parse([], out _)!.Options);
    }

    private static (int Code, string Output, string Errors) Run(string arguments)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Launcher.Run(CommandLineErrorTests.Arguments(arguments), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until one holds the solution file; above the
        // root Parent is null, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Wellbound.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
