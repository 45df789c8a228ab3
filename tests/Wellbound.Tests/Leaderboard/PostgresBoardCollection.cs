namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// The tests that use the one PostgreSQL database of WELLBOUND_TEST_POSTGRES: they empty and drop its
/// tables, so they run one at a time and never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PostgresBoardCollection
{
    public const string Name = "PostgreSQL board";
}
