using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>One started sequence and what it waits for; kept in a pool so restarting costs nothing.</summary>
internal sealed class RunningSequence
{
    public Component? Owner { get; private set; }
    public string Name { get; private set; } = "";
    public IEnumerator<Wait>? Routine { get; private set; }
    public double ResumeAt { get; set; }
    public int ResumeFrame { get; set; }
    public bool IsFrameWait { get; set; }
    public bool Finished { get; set; }

    public void Begin(Component owner, string name, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Name = name;
        Routine = routine;
        Finished = false;
        ResumeAt = 0;
        ResumeFrame = 0;
    }

    /// <summary>Lets go of the routine, disposing it as an iterator's user should (a reusable one goes back to its spares).</summary>
    public void Clear()
    {
        Owner = null;
        Routine?.Dispose();
        Routine = null;
    }
}
