using System.Net.Sockets;
using Npgsql;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Runs a database call again, once, after a failure that a fresh connection may not meet: a connection
/// dropped or refused, the server shutting down or out of resources, a lost serialization race. Every
/// call it is used on can run twice without harm.
/// </summary>
public static class TransientRetry
{
    public static async Task<T> OnceMoreAsync<T>(Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception e) when (IsTransient(e))
        {
            return await call();
        }
    }

    public static bool IsTransient(Exception e) => e switch
    {
        PostgresException p => p.IsTransient || p.SqlState.StartsWith("57P", StringComparison.Ordinal) ||
                               p.SqlState.StartsWith("08", StringComparison.Ordinal),
        NpgsqlException n => n.IsTransient || n.InnerException is IOException or SocketException,
        _ => false,
    };
}
