using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Physics steps at 50 Hz while frames come at the display's rate, so drawing places each tracked object
/// (sprites, the camera) between where the last physics step started and ended it, by the share of a step
/// that has gathered since. Only motion made during a step is spread out that way: an object moved
/// outside a step (a warp, code that runs every frame), just shown, or just made draws where it is.
/// Most drawn things never move, so a step looks only at the objects that moved since they last came to
/// rest; the others keep the places they would have been given.
/// </summary>
public sealed class MotionSmoothing
{
    private readonly List<DrawnMotion> _awake = new();
    private readonly GameClock _clock;
    private int _step;
    private bool _inStep;

    internal MotionSmoothing(GameClock clock) => _clock = clock;

    /// <summary>Starts or stops tracking a drawn object, making its record on first use.</summary>
    internal void SetTracked(ref DrawnMotion? motion, SceneObject obj, bool tracked)
    {
        if (tracked) Track(motion ??= new DrawnMotion(obj));
        else if (motion is not null) Untrack(motion);
    }

    /// <summary>The object, or a parent of it, changed where it stands: its records wake, and those of the objects below it.</summary>
    internal void Moved(SceneObject obj)
    {
        for (var motion = obj.FirstMotion; motion is not null; motion = motion.NextOnObject)
            if (motion.Resting) Wake(motion);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Moved(children[i]);
    }

    private void Track(DrawnMotion motion)
    {
        if (motion.Tracked) return;
        motion.Tracked = true;
        Add(motion);
    }

    private void Untrack(DrawnMotion motion)
    {
        if (!motion.Tracked) return;
        motion.Tracked = false;
        motion.Resting = false;
        Remove(motion);
        // Shown again later, it starts afresh rather than from where it was hidden.
        motion.EndedStep = -1;
    }

    /// <summary>A resting record takes up the places that the steps it slept through would have given it: the same place at both ends.</summary>
    private void Wake(DrawnMotion motion)
    {
        motion.Resting = false;
        motion.BeganStep = _step;
        motion.EndedStep = _inStep ? _step - 1 : _step;
        Add(motion);
    }

    private void Add(DrawnMotion motion)
    {
        if (motion.Index >= 0) return;
        motion.Index = _awake.Count;
        _awake.Add(motion);
    }

    private void Remove(DrawnMotion motion)
    {
        var index = motion.Index;
        if (index < 0) return;
        var last = _awake.Count - 1;
        var moved = _awake[last];
        _awake[index] = moved;
        moved.Index = index;
        _awake.RemoveAt(last);
        motion.Index = -1;
    }

    /// <summary>Takes every tracked object's place as the step begins (after first-frame moments).</summary>
    internal void BeforeStep()
    {
        _step++;
        _inStep = true;
        for (var i = 0; i < _awake.Count; i++)
        {
            var motion = _awake[i];
            motion.From = motion.Object.Position;
            motion.BeganStep = _step;
        }
    }

    /// <summary>Takes every tracked object's place once the step, its contacts included, is over.</summary>
    internal void AfterStep()
    {
        _inStep = false;
        for (var i = _awake.Count - 1; i >= 0; i--)
        {
            var motion = _awake[i];
            var now = motion.Object.Position;
            // Made or shown during the step: nothing to spread.
            if (motion.BeganStep != _step) motion.From = now;
            motion.To = now;
            motion.EndedStep = _step;
            if (motion.From != now) continue;
            motion.Resting = true;
            motion.Rests++;
            Remove(motion);
        }
    }

    /// <summary>Where the object is drawn this frame: between the last step's two places, or where it is.</summary>
    public Vector3 Drawn(DrawnMotion motion)
    {
        var now = motion.Object.Position;
        if (now != motion.To || (!motion.Resting && motion.EndedStep != _step)) return now;
        return Vector3.Lerp(motion.From, motion.To, _clock.StepFraction);
    }
}
