namespace Wellbound.Player;

/// <summary>A count of spare lives held apart from the stored ones, so a hit can cost one without touching the player's progress.</summary>
public sealed class SpareLives
{
    public float Count;
}
