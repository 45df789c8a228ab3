/*
 * Records the order of a component's lifecycle callbacks as "Label.Moment" strings in a list the
 * test owns, so instances sharing one list show how their callbacks interleave.
 */
using Wellbound.Platform.Core;

namespace Wellbound.Tests.Fixtures;

/// <summary>Writes every moment it sees, with its label, into a shared list.</summary>
public sealed class MomentLog : Component
{
    public required List<string> Into { get; init; }
    public required string Label { get; init; }
    /// <summary>
    /// Off by default, which keeps physics steps from adding entries among the frame moments.
    /// </summary>
    public bool Steps { get; init; }

    private void Note(string moment) => Into.Add($"{Label}.{moment}");

    protected override void OnCreated() => Note("Created");
    protected override void OnFirstFrame() => Note("FirstFrame");
    protected override void OnFrame() => Note("Frame");
    protected override void OnPhysicsStep()
    {
        if (Steps) Note("Step");
    }
    protected override void OnDisabled() => Note("Disabled");
}
