namespace Wellbound.LeaderboardServer.Verified;

/// <summary>The service cannot re-play at all now: its replayer is missing or cannot be started.</summary>
public sealed class ReplayerUnavailableException(string message) : Exception(message);
