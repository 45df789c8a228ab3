namespace Wellbound.Maps;

/// <summary>How a level shows on the menu's high-score board.</summary>
public enum BoardPlace
{
    /// <summary>Not on the board.</summary>
    None,

    /// <summary>A line with its best time; it counts toward neither the total time nor the score.</summary>
    Listed,

    /// <summary>A line with its best time, and it counts toward the board's score, in the order of the levels.</summary>
    Scored,
}
