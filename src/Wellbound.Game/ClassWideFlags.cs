using Wellbound.Ads;
using Wellbound.Level.Ending;
using Wellbound.Menus;
using Wellbound.Player;

namespace Wellbound;

/// <summary>
/// The class-wide flags that carry state across components and scenes. Each is false when a game starts;
/// a new game (a new host, as every test makes) starts them false again.
/// </summary>
public static class ClassWideFlags
{
    public static void Clear()
    {
        PlayerDead.IsPlayerDead = false;
        MainMenuController.IsOpen = false;
        ButtonRemover.ABOpen = false;
        AdManagerScript.CanGetCoin = false;
        RunEndNote.Clear();
    }
}
