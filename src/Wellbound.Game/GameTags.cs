namespace Wellbound;

/// <summary>The tags the game's objects carry and its logic reacts to, spelled once.</summary>
public static class GameTags
{
    /// <summary>The player character: found by the camera and the ghost; zones, props, hints and stones react to it.</summary>
    public const string Player = "Player";

    /// <summary>Enemies and their harmful parts: a contact costs a spare life or kills.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Thrown stones: a trigger contact costs a spare life or kills.</summary>
    public const string Stone = "Stone";

    /// <summary>The player's laser, which enemies react to.</summary>
    public const string Laser = "Laser";

    /// <summary>Power pickups: each gives one shot.</summary>
    public const string Power = "Power";

    public const string Apple = "Apple";

    /// <summary>The ground, on which fireballs vanish.</summary>
    public const string Ground = "Ground";

    /// <summary>Wagon stoppers: a wagon that touches one breaks up.</summary>
    public const string Stopper = "Stopper";

    /// <summary>Falling items, which the collector takes away.</summary>
    public const string SpawnItems = "SpawnItems";

    /// <summary>The one menu object hidden while a menu panel is open.</summary>
    public const string AB = "AB";

    /// <summary>What an object carries when nothing tags it.</summary>
    public const string Untagged = "Untagged";
}
