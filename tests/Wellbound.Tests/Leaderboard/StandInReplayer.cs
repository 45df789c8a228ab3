using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// A replayer that plays nothing, for the service's own tests: it answers the verdict written in the
/// run's "#= verdict JSON" line, and obeys "#= hold" (waits until <see cref="Release"/>), "#= hang",
/// "#= crash", "#= heap" (refuses, naming the heap cap it was given), "#= spew-out" and "#= spew-err" (writes
/// 50 MB on one line to standard output or error before its verdict) and "#= stray" (leaves a child outside
/// its process tree, its number in "stray", and hangs). While it runs, it holds a folder
/// "running.PID" beside itself and writes how many such folders it saw to "seen", and its process's number
/// to "pids". Started with --serve, it says "ready" and then takes runs one after another, each led by a
/// line with its length, as the kept replayer does.
/// </summary>
public sealed class StandInReplayer : IDisposable
{
    private const string Script = """
        #!/bin/sh
        here="$(dirname "$0")"
        replay() {
          run="$1"
          echo $$ >> "$here/pids"
          mkdir "$here/running.$$"
          ls -d "$here"/running.* | wc -l >> "$here/seen"
          case "$run" in *"#= hold"*) while [ ! -e "$here/release" ]; do sleep 0.02; done;; esac
          case "$run" in *"#= hang"*) sleep 60;; esac
          case "$run" in *"#= spew-out"*) head -c 50000000 /dev/zero | tr '\0' x;; esac
          case "$run" in *"#= spew-err"*) head -c 50000000 /dev/zero | tr '\0' x >&2;; esac
          case "$run" in *"#= stray"*) (sleep 60 & echo $! > "$here/stray"); sleep 60;; esac
          rmdir "$here/running.$$"
          case "$run" in *"#= crash"*) exit 1;; esac
          case "$run" in *"#= heap"*) echo "{\"accepted\":false,\"reason\":\"heap $DOTNET_GCHeapHardLimit\"}"; return;; esac
          line="$(printf '%s\n' "$run" | sed -n 's/^#= verdict //p' | head -n 1)"
          [ -n "$line" ] || line='no verdict'
          echo "$line"
        }
        if [ "$1" = "--serve" ]; then
          echo ready
          while IFS= read -r length; do replay "$(head -c "$length")"; done
          exit 0
        fi
        replay "$(cat)"
        """;

    private readonly TempFolder _folder = new();

    public StandInReplayer()
    {
        Path = _folder.File("wellbound-replay");
        File.WriteAllText(Path, Script.Replace("\r", "") + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Path { get; }

    /// <summary>Re-plays running now.</summary>
    public int Running => Directory.GetDirectories(_folder.Path, "running.*").Length;

    /// <summary>The most re-plays any re-play saw running with it, itself included.</summary>
    public int MostSeenAtOnce => File.Exists(_folder.File("seen"))
        ? File.ReadAllLines(_folder.File("seen")).Where(l => l.Trim().Length > 0).Max(l => int.Parse(l.Trim()))
        : 0;

    /// <summary>The number of the child a "#= stray" run left, once it is written.</summary>
    public int? Stray => File.Exists(_folder.File("stray")) && int.TryParse(File.ReadAllText(_folder.File("stray")).Trim(), out var pid) ? pid : null;

    /// <summary>The process that re-played each run, in the order the runs were re-played.</summary>
    public IReadOnlyList<string> Pids => File.Exists(_folder.File("pids")) ? File.ReadAllLines(_folder.File("pids")) : [];

    public void Release() => File.WriteAllText(_folder.File("release"), "");

    /// <summary>A run the stand-in scores as reaching the well of <paramref name="scene"/> at that time.</summary>
    public static string Run(string scene, float minutes, float seconds, int power, int frames = 3000, string extra = "") =>
        $"#! format 1\n#! scene {scene}\n#! minutes 0\n#! seconds 1\n#! power 99\n{extra}" +
        $"#= verdict {{\"accepted\":true,\"scene\":\"{scene}\",\"minutes\":{minutes:R},\"seconds\":{seconds:R},\"power\":{power},\"frames\":{frames}}}\n" +
        "0 stick 1\n";

    public static string Refused(string reason) => $"#= verdict {{\"accepted\":false,\"reason\":\"{reason}\"}}\n";

    public void Dispose() => _folder.Dispose();
}
