using Wellbound.Platform.Ui;

namespace Wellbound.Player;

/// <summary>
/// The level's texts the player's counters write into, handed to the player as the map places it: the
/// spare lives from the counters' plates, the apples once a level that has apples builds their plate.
/// </summary>
public sealed class PlayerHud
{
    public TextWidget? Lives { get; init; }
    public TextWidget? Apples { get; set; }
}
