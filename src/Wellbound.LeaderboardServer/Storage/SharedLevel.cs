namespace Wellbound.LeaderboardServer.Storage;

/// <summary>A shared level as it is listed: its map's id, its title, its maker, its map's size in bytes and when it was shared.</summary>
public sealed record SharedLevel(string Id, string Title, string Maker, int Size, DateTimeOffset Shared);
