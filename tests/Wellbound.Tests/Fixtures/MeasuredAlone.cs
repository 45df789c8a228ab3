namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Tests that count the bytes their thread allocates while a preference file is written run apart from
/// the rest: queueing the write on the thread pool while other tests keep its workers busy makes the
/// runtime start a worker, which allocates on the queueing thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
