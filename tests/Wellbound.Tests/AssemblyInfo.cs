// A test fails on an error its work logs, unless it says it expects that error.
[assembly: Wellbound.Tests.Fixtures.FailOnLoggedErrors]
