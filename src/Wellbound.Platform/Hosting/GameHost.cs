using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Time;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// Runs a world frame by frame. Each frame: input, the clock, as many 0.02 s physics steps as game time
/// allows, every component's frame, sequences and delayed calls, the GUI, then destroys and a requested
/// scene load. With the time scale at 0 the steps, sequences and calls stand still while the rest goes
/// on. Tests and the headless runner step it with a fixed frame time; the window with the real one.
/// </summary>
public sealed class GameHost
{
    public const float FixedFrameTime = 1f / 60f;

    public GameHost(WorldOptions options, Action<SceneManager> registerScenes)
    {
        World = new GameWorld(options);
        registerScenes(World.Scenes);
    }

    public GameHost(Action<SceneManager> registerScenes) : this(new WorldOptions(), registerScenes) { }

    public GameWorld World { get; }
    public InputState Input => World.Input;
    public GameClock Clock => World.Clock;

    /// <summary>Called at the start of each frame before input is applied (replays feed events here).</summary>
    public Action<int>? BeforeInput { get; set; }

    /// <summary>The real frame time a replay recorded; when set, it replaces the frame time the caller gives.</summary>
    public float? RecordedFrameTime { get; set; }

    /// <summary>Loads a scene at once, outside any frame.</summary>
    public void Load(string scene)
    {
        World.Scenes.LoadNow(scene);
        World.ApplyDestroys();
    }

    public void Step(int frames = 1, float frameTime = FixedFrameTime)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++) RunFrame(frameTime);
    }

    /// <summary>Steps until the condition holds, at most the given number of frames; says whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float frameTime = FixedFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (World.QuitRequested) return false;
            RunFrame(frameTime);
        }
        return condition();
    }

    public void RunFrame(float realFrameTime)
    {
        var w = World;
        var components = w.Components;
        BeforeInput?.Invoke(w.Clock.Frame);
        if (RecordedFrameTime is { } recorded) realFrameTime = recorded;
        w.Input.BeginFrame();
        ApplyWarp();
        w.Ui.HandlePointer();

        w.Clock.BeginFrame(realFrameTime);
        if (w.Clock.TimeScale > 0f) w.Input.ResumeFrozenPresses();
        w.Ads.Tick(w.Clock.RealFrameTime);
        while (w.Clock.TakePhysicsStep())
        {
            components.RunPendingStarts();
            w.Clock.InPhysicsStep = true;
            w.Input.InPhysicsStep = true;
            w.Motion.BeforeStep();
            components.RunEach(Moment.PhysicsStep);
            w.Physics.Step(GameClock.PhysicsStep);
            w.Motion.AfterStep();
            w.Input.EndPhysicsStep();
            w.Input.InPhysicsStep = false;
            w.Clock.InPhysicsStep = false;
        }
        // A press made while the game stands still acts once time runs again only if its control is still held.
        if (w.Clock.TimeScale == 0f) w.Input.EndFrozenFrame();

        components.RunPendingStarts();
        components.RunEach(Moment.Frame);

        if (w.Clock.TimeScale > 0f)
        {
            w.Sequences.Tick();
            w.DelayedCalls.Tick();
        }
        else
        {
            w.Sequences.SweepFinished();
        }

        w.Gui.BeginFrame();
        components.RunEach(Moment.Gui);
        w.Gui.EndFrame();

        w.ApplyDestroys();
        if (w.Scenes.ApplyRequest()) w.ApplyDestroys();
        w.Audio.EndFrame();
        w.Prefs.Tick(w.Clock.RealNow);
        w.Log.FlushIfDue();
        w.Clock.EndFrame();
    }

    private void ApplyWarp()
    {
        if (World.Input.Warp is not { } to || World.WarpTarget?.Invoke(World) is not { } target) return;
        var p = target.Position;
        target.Position = new System.Numerics.Vector3(to.X, to.Y, p.Z);
    }

    /// <summary>Writes what is still waiting to the disk when the game ends; says whether all progress is on disk.</summary>
    public bool Shutdown()
    {
        var saved = World.Prefs.Close();
        World.Log.Close();
        return saved;
    }
}
