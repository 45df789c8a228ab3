namespace Wellbound.LeaderboardServer;

/// <summary>The service's settings are missing or wrong; the message says which, never a code's value.</summary>
public sealed class OptionsException(string message) : Exception(message);
