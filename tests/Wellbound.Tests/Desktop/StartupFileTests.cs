using Wellbound.Desktop;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Desktop;

/// <summary>
/// Every path a run reads or writes, given or implied, that exists and is not a regular file stops the
/// launcher before anything is opened: one line, exit code 2, and the thing itself untouched.
/// </summary>
public sealed class StartupFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string, string> Cases() => new()
    {
        // arguments ({x} is the FIFO), where the FIFO is made, what the line says about it
        { "--prefs {x} --headless --frames 1", "prefs.json", "--prefs \"{x}\" is a FIFO, not a regular file" },
        { "--prefs {dir}/prefs.json --headless --frames 1", "prefs.json.lock", "--prefs \"{dir}/prefs.json\": \"{x}\" beside it is a FIFO" },
        { "--prefs {dir}/prefs.json --headless --frames 1", "prefs.json.tmp", "\"{x}\" beside it is a FIFO" },
        { "--prefs {dir}/prefs.json --headless --frames 1", "wellbound.log", "--prefs \"{x}\" is a FIFO" },
        { "--prefs {dir}/prefs.json --headless --frames 1", "runs/Level2.run", "--prefs \"{x}\" is a FIFO" },
        { "--prefs {dir}/prefs.json --headless --frames 1", "runs", "the best runs' folder \"{x}\" is a FIFO, not a folder" },
        { "--options {x} --headless --frames 1", "options.json", "--options \"{x}\" is a FIFO" },
        { "--replay {x} --headless --frames 1", "r.replay", "replay {x} is a FIFO, not a regular file" },
        { "--dump {x} --headless --frames 1", "d.json", "--dump \"{x}\" is a FIFO, not a regular file" },
        { "--record {x}", "r.txt", "--record \"{x}\" is a FIFO, not a regular file" },
        { "--screenshot {x} --at-frame 1", "s.png", "--screenshot \"{x}\" is a FIFO, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_FIFO_where_a_file_of_the_run_belongs_is_one_line_and_exit_code_2(string arguments, string where, string message)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "FIFOs are made the Linux way");
        var fifo = _folder.File(where);
        Directory.CreateDirectory(Path.GetDirectoryName(fifo)!);
        SpecialFile.Make("a FIFO", fifo);
        var args = CommandLineErrorTests.Arguments(arguments.Replace("{x}", fifo).Replace("{dir}", _folder.Path));
        if (!args.Contains("--prefs")) args = ["--prefs", _folder.File("own.json"), .. args];
        var errors = new StringWriter();

        var code = Launcher.Run(args, TextWriter.Null, errors);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message.Replace("{x}", fifo).Replace("{dir}", _folder.Path), line);
        SpecialFile.AssertStill("a FIFO", fifo);
    }
}
