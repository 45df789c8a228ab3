using Wellbound.Platform.Core;

namespace Wellbound;

/// <summary>
/// The class-wide flags that carry state across components and scenes, one set per world. Each is false
/// when a game starts; a new game (a new world, as every test makes) starts with them false.
/// </summary>
public sealed class ClassWideFlags
{
    /// <summary>The player is dying (set and cleared by <see cref="Player.PlayerDead"/>); read by everything that freezes on death.</summary>
    public bool IsPlayerDead;

    /// <summary>The achievement list is open (<see cref="Achievements.AchievenmentListIngame"/>); read by the main menu.</summary>
    public bool IsOpen;

    /// <summary>A main-menu panel is open (<see cref="Menus.MainMenuController"/>); read by <see cref="Menus.ButtonRemover"/>.</summary>
    public bool ABOpen;

    /// <summary>A rewarded video has just been asked to show (<see cref="Ads.AdManagerScript"/>); read by the main menu.</summary>
    public bool CanGetCoin;

    public static ClassWideFlags Of(GameWorld world) => world.ClassWide.Flags<ClassWideFlags>();
}
