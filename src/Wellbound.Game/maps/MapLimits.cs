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

    /// <summary>How far from the world's centre an <c>origin</c> may put the map, either way: physics stays exact well within it.</summary>
    public const float MaxOrigin = 10000f;
}
