using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Runs work with the file permissions an ordinary user has, even when the tests run as root (as CI does):
/// on a thread of its own whose file-system user is "nobody", so file modes stop it as they stop a player.
/// Linux only; elsewhere, and for a user who is not root, the work runs as it is.
/// </summary>
public static class OrdinaryUser
{
    private const uint Nobody = 65534;
    private const uint Query = uint.MaxValue;

    public static void Run(Action work)
    {
        if (!OperatingSystem.IsLinux() || geteuid() != 0)
        {
            work();
            return;
        }
        ExceptionDispatchInfo? failure = null;
        // Only this thread's file-system user changes (the kernel keeps it per thread); the process stays root.
        var thread = new Thread(() =>
        {
            setfsuid(Nobody);
            try
            {
                if (setfsuid(Query) != Nobody) throw new InvalidOperationException("could not take the file permissions of nobody");
                work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                setfsuid(0);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    // Returns the previous file-system user; an invalid one (Query) changes nothing.
    [DllImport("libc")]
    private static extern uint setfsuid(uint fsuid);
}
