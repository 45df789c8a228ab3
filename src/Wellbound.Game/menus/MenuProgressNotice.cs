using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// The card along the top of the menu, under the banner, that tells the player what happened to saved progress and to the
/// options at start: a file that could not be read or was put aside (and where the copy is kept), a folder
/// that cannot be written, another copy of the game holding the progress. One notice at a time; OK shows
/// the next. Built only when there is such a notice; once closed, a notice is not shown again this run.
/// </summary>
public static class MenuProgressNotice
{
    public const string Name = "ProgressNotice";
    public const string TextName = "ProgressNoticeText";
    public const string CloseName = "ProgressNoticeClose";

    /// <summary>Under the banner, which holds the top-left corner and would hide the notice's start.</summary>
    private const float Top = Wellbound.Platform.Ads.AdService.BannerHeight + 4f;

    public static void Build(GameWorld world)
    {
        if (Next(world) is not { } first) return;
        NoticeCard.Parts? card = null;
        card = NoticeCard.Build(world, Name, TextName, CloseName, first, MenuGrid.Left, Top, MenuGrid.Width, () =>
        {
            Dismiss(world);
            if (Next(world) is { } next) card!.Text.Text = next;
            else card!.Card.SetActive(false);
        });
    }

    private static string? Next(GameWorld world) => world.Prefs.Notice ?? world.Options.Notice;

    private static void Dismiss(GameWorld world)
    {
        if (world.Prefs.Notice is not null) world.Prefs.DismissNotice();
        else world.Options.DismissNotice();
    }
}
