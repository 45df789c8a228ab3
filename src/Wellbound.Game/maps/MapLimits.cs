namespace Wellbound.Maps;

/// <summary>
/// How big a player's map may be. A map at every limit still plays without a hitch: 600 placed objects
/// keep a frame well inside its time, where thousands would not.
/// </summary>
public static class MapLimits
{
    public const int MaxWidth = 4000;
    public const int MaxHeight = 100;
    public const int MaxBytes = 1024 * 1024;
    public const int MaxPlaced = 600;
}
