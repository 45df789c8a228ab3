namespace Wellbound.Menus;

/// <summary>A completed level's best time, minutes and seconds as stored, and the power at its well.</summary>
public readonly record struct LevelBest(float Minutes, float Seconds, int Power);
