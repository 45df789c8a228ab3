using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Where one drawn object stood at the start and at the end of the last physics step it took part in,
/// kept apart from the object's own position, which the game's rules read.
/// </summary>
public sealed class DrawnMotion
{
    internal DrawnMotion(SceneObject follows)
    {
        Object = follows;
        NextOnObject = follows.FirstMotion;
        follows.FirstMotion = this;
    }

    public SceneObject Object { get; }
    internal Vector3 From { get; set; }
    internal Vector3 To { get; set; }

    /// <summary>The step whose start <see cref="From"/> was taken at.</summary>
    internal int BeganStep { get; set; } = -1;

    /// <summary>The step whose end <see cref="To"/> was taken at.</summary>
    internal int EndedStep { get; set; } = -1;

    internal bool Tracked { get; set; }

    /// <summary>
    /// Still since the end of a step that left it where it began: until the object moves again, every
    /// later step would find it at the same place, so no step needs to look at it.
    /// </summary>
    internal bool Resting { get; set; }

    /// <summary>
    /// How many times the record has come to rest. Nothing moves or scales the object, or anything above
    /// it, without waking the record, so within one rest the object's place and scale stay as they were.
    /// </summary>
    internal int Rests { get; set; }

    /// <summary>Place in <see cref="MotionSmoothing"/>'s list of those the steps look at; -1 otherwise.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>The next record of the same object (an object may carry several drawn things).</summary>
    internal DrawnMotion? NextOnObject { get; }
}
