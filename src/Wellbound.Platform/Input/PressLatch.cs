namespace Wellbound.Platform.Input;

/// <summary>
/// Remembers one control's "went down" and "went up" for the frame and, separately, since the last
/// physics step, so that a press is seen by exactly one step: none is lost on a frame without a step and
/// none is doubled on a frame with two. A frame at time scale 0 ends the latch as a step would: a press
/// made while the game stands still belongs to no step.
/// </summary>
internal struct PressLatch
{
    public bool Held;
    public bool DownThisFrame;
    public bool UpThisFrame;
    public bool DownSinceStep;
    public bool UpSinceStep;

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

    public readonly bool WentDown(bool inStep) => inStep ? DownSinceStep : DownThisFrame;
    public readonly bool WentUp(bool inStep) => inStep ? UpSinceStep : UpThisFrame;
}
