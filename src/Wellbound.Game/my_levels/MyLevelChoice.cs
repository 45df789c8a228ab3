using System.Runtime.CompilerServices;
using Wellbound.Platform.Core;

namespace Wellbound.MyLevels;

/// <summary>
/// Which player's level a world plays in its "MyLevel" scene, and whether the menu, when it next loads,
/// opens MY LEVELS (a run of a player's level, however it ends, goes back there). Held per world.
/// </summary>
public static class MyLevelChoice
{
    private sealed class Choice
    {
        public CustomLevel? Level;
        public bool BackToList;
    }

    private static readonly ConditionalWeakTable<GameWorld, Choice> Choices = new();

    public static CustomLevel? Of(GameWorld world) => Choices.TryGetValue(world, out var c) ? c.Level : null;

    /// <summary>The level the next load of "MyLevel" builds; the menu opens MY LEVELS when the run is over.</summary>
    public static void Choose(GameWorld world, CustomLevel level)
    {
        var choice = Choices.GetOrCreateValue(world);
        choice.Level = level;
        choice.BackToList = true;
    }

    /// <summary>Whether the menu should open MY LEVELS now; asking answers once.</summary>
    public static bool TakeBackToList(GameWorld world)
    {
        if (!Choices.TryGetValue(world, out var c) || !c.BackToList) return false;
        c.BackToList = false;
        return true;
    }
}
