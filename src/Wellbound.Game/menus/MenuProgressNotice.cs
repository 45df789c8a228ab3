using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The card along the top of the menu that tells the player that saved progress could not be read or was
/// put aside, and where the copy is kept. Built only when the store has such a notice; once the player
/// closes it, it is not shown again this run.
/// </summary>
public static class MenuProgressNotice
{
    public const string Name = "ProgressNotice";
    public const string TextName = "ProgressNoticeText";
    public const string CloseName = "ProgressNoticeClose";

    private const float Top = 4f;
    private const float Height = 64f;
    private const float ButtonWidth = 80f;

    public static void Build(GameWorld world)
    {
        if (world.Prefs.Notice is not { } notice) return;
        var card = world.CreateObject(Name);
        card.Add(UiRect.TopLeft(MenuGrid.Left, Top, MenuGrid.Width, Height));
        MenuFrame.Put(world, card);
        var inner = Height - 2f * MenuFrame.Rim;
        var text = world.CreateObject(TextName, card);
        text.Add(UiRect.TopLeft(MenuFrame.Rim + 8f, MenuFrame.Rim, MenuGrid.Width - 2f * MenuFrame.Rim - ButtonWidth - 16f, inner));
        text.Add(new TextWidget
        {
            Text = notice,
            FontSize = 20,
            Color = MenuColours.Cream,
            WordWrap = true,
            VerticalAlignment = VerticalAlignment.Middle,
        });
        MenuButton.Create(world, card, CloseName, "OK",
            UiRect.TopLeft(MenuGrid.Width - MenuFrame.Rim - ButtonWidth, MenuFrame.Rim + 4f, ButtonWidth - 4f, inner - 8f),
            MenuColours.Red, () =>
            {
                world.Prefs.DismissNotice();
                card.SetActive(false);
            }, 20);
    }
}
