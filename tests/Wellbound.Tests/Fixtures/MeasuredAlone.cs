namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Tests that measure what a frame allocates run one at a time, with no other world playing: the worlds of
/// a process take turns at the physics library, and a turn waited for under load costs the runtime's bytes
/// on the waiting thread, which a measurement would count as the game's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
