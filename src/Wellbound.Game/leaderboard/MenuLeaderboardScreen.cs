using Wellbound.Menus;
using Wellbound.Platform.Core;

namespace Wellbound.Leaderboard;

/// <summary>
/// The online leaderboard in the menu: the client the screen submits through, always running so answers
/// are taken in, the screen itself on the hidden object the menu shows with the leaderboard panel (which
/// it is drawn on: a panel opened above that one hides it), and the GUI it draws with in the menu's colours.
/// </summary>
public static class MenuLeaderboardScreen
{
    public const string ClientName = "LeaderboardClient";

    public static void Put(GameWorld world, SceneObject screen, SceneObject panel)
    {
        world.CreateObject(ClientName).Add(new LeaderboardClient());
        world.Gui.Skin = MenuGuiSkin.Create();
        screen.Add(new LeaderBoardController { Panel = panel });
    }
}
