namespace Wellbound.Platform.Input;

/// <summary>
/// Remembers one control's "went down" and "went up" for the frame and, separately, since the last
/// physics step, so that a press is seen by exactly one step: none is lost on a frame without a step and
/// none is doubled on a frame with two. A frame at time scale 0 ends the latch as a step would: a press
/// made while the game stands still belongs to no step, unless the control is still held when time runs
/// again; then the first step sees it go down.
/// </summary>
internal struct PressLatch
{
    public bool Held;
    public bool DownThisFrame;
    public bool UpThisFrame;
    public bool DownSinceStep;
    public bool UpSinceStep;
    public bool DownWhileFrozen;

    public void BeginFrame()
    {
        DownThisFrame = false;
        UpThisFrame = false;
    }

    public void Down()
    {
        if (Held) return;
        Held = true;
        DownThisFrame = true;
        DownSinceStep = true;
    }

    public void Up()
    {
        if (!Held) return;
        Held = false;
        UpThisFrame = true;
        UpSinceStep = true;
    }

    public void EndStep()
    {
        DownSinceStep = false;
        UpSinceStep = false;
    }

    /// <summary>A frame at time scale 0: its presses wait, each for as long as its control stays held.</summary>
    public void EndFrozenFrame()
    {
        if (DownSinceStep) DownWhileFrozen = true;
        EndStep();
    }

    /// <summary>Time runs again: a press made while it stood still whose control is still held goes down for the next step.</summary>
    public void Resume()
    {
        if (!DownWhileFrozen) return;
        DownWhileFrozen = false;
        if (Held) DownSinceStep = true;
    }

    public readonly bool WentDown(bool inStep) => inStep ? DownSinceStep : DownThisFrame;
    public readonly bool WentUp(bool inStep) => inStep ? UpSinceStep : UpThisFrame;
}
