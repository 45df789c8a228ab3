// Every test in one collection: they run one at a time (the world's running state is still process-wide).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
[assembly: Wellbound.Tests.Fixtures.FailOnLoggedErrors]
