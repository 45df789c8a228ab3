namespace Wellbound.Maps;

/// <summary>What a level's scene holds around its map, and so which templates its legend may name.</summary>
public enum LevelKind
{
    /// <summary>A road to its well: the standard pieces, the enemies and the props.</summary>
    Road,

    /// <summary>One screen under falling items, timed by the catcher's countdown as well as the clock; the camera holds still.</summary>
    FallingItems,

    /// <summary>A field to try the controls in: crates, a pad that counts them, a button back to the menu. No run is kept.</summary>
    Playground,
}
