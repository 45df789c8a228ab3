namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Tests that run the service's entry point, which writes to the process's standard streams and reads its
/// environment, both shared by every test: they run apart from all others, so one test's capture never
/// holds another's lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StandardStreams
{
    public const string Name = "standard streams";
}
