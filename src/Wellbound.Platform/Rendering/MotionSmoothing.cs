using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Physics steps at 50 Hz while frames come at the display's rate, so drawing places each tracked object
/// (sprites, the camera) between where the last physics step started and ended it, by the share of a step
/// that has gathered since. Only motion made during a step is spread out that way: an object moved
/// outside a step (a warp, code that runs every frame), just shown, or just made draws where it is.
/// </summary>
public sealed class MotionSmoothing
{
    private readonly List<DrawnMotion> _tracked = new();
    private readonly GameClock _clock;
    private int _step;

    internal MotionSmoothing(GameClock clock) => _clock = clock;

    /// <summary>Starts or stops tracking a drawn object, making its record on first use.</summary>
    internal void SetTracked(ref DrawnMotion? motion, SceneObject obj, bool tracked)
    {
        if (tracked) Track(motion ??= new DrawnMotion(obj));
        else if (motion is not null) Untrack(motion);
    }

    private void Track(DrawnMotion motion)
    {
        if (motion.Index >= 0) return;
        motion.Index = _tracked.Count;
        _tracked.Add(motion);
    }

    private void Untrack(DrawnMotion motion)
    {
        var index = motion.Index;
        if (index < 0) return;
        var last = _tracked.Count - 1;
        var moved = _tracked[last];
        _tracked[index] = moved;
        moved.Index = index;
        _tracked.RemoveAt(last);
        motion.Index = -1;
        // Shown again later, it starts afresh rather than from where it was hidden.
        motion.EndedStep = -1;
    }

    /// <summary>Takes every tracked object's place as the step begins (after first-frame moments).</summary>
    internal void BeforeStep()
    {
        _step++;
        for (var i = 0; i < _tracked.Count; i++)
        {
            var motion = _tracked[i];
            motion.From = motion.Object.Position;
            motion.BeganStep = _step;
        }
    }

    /// <summary>Takes every tracked object's place once the step, its contacts included, is over.</summary>
    internal void AfterStep()
    {
        for (var i = 0; i < _tracked.Count; i++)
        {
            var motion = _tracked[i];
            var now = motion.Object.Position;
            // Made or shown during the step: nothing to spread.
            if (motion.BeganStep != _step) motion.From = now;
            motion.To = now;
            motion.EndedStep = _step;
        }
    }

    /// <summary>Where the object is drawn this frame: between the last step's two places, or where it is.</summary>
    public Vector3 Drawn(DrawnMotion motion)
    {
        var now = motion.Object.Position;
        if (motion.EndedStep != _step || now != motion.To) return now;
        return Vector3.Lerp(motion.From, motion.To, _clock.StepFraction);
    }
}
