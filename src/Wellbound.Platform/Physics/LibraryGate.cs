namespace Wellbound.Platform.Physics;

/// <summary>
/// The physics library keeps scratch state in static fields (the edge a chain is tested through, the
/// separation of a time-of-impact), so no two worlds of a process may be inside a step or a query at
/// once, whatever threads they run on: each such call holds this gate. A world alone never waits on it.
/// </summary>
internal static class LibraryGate
{
    public static readonly Lock Library = new();
}
