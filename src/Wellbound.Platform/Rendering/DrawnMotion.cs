using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// Where one drawn object stood at the start and at the end of the last physics step it took part in,
/// kept apart from the object's own position, which the game's rules read.
/// </summary>
public sealed class DrawnMotion
{
    internal DrawnMotion(SceneObject follows) => Object = follows;

    public SceneObject Object { get; }
    internal Vector3 From { get; set; }
    internal Vector3 To { get; set; }

    /// <summary>The step whose start <see cref="From"/> was taken at.</summary>
    internal int BeganStep { get; set; } = -1;

    /// <summary>The step whose end <see cref="To"/> was taken at.</summary>
    internal int EndedStep { get; set; } = -1;

    /// <summary>Place in <see cref="MotionSmoothing"/>'s list while tracked; -1 otherwise.</summary>
    internal int Index { get; set; } = -1;
}
