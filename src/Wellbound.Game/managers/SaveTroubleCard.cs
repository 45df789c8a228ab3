using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Managers;

/// <summary>
/// Tells the player, in whatever scene is playing, as soon as progress stops reaching the disk (a full disk,
/// a folder taken away): a card along the bottom of the screen, kept across scene loads, that the player
/// closes with OK. It goes by itself once a write succeeds again, and comes back if writes fail anew. Nothing
/// of it exists while saves succeed.
/// </summary>
public static class SaveTroubleCard
{
    public const string Name = "SaveTrouble";
    public const string TextName = "SaveTroubleText";
    public const string CloseName = "SaveTroubleClose";

    /// <summary>Above the pause panels and the quit question: the player must see it.</summary>
    public const int SortOrder = 500;

    private const float Margin = 16f;

    public static void Watch(GameWorld world) => world.Prefs.WriteFailureChanged += failure => Show(world, failure);

    public static string Text(string failure) =>
        $"Progress cannot be saved ({failure}). It is kept while the game runs and saved as soon as the disk allows.";

    private static void Show(GameWorld world, string? failure)
    {
        var card = world.FindIncludingHidden(Name);
        if (failure is null)
        {
            card?.SetActive(false);
            return;
        }
        if (card is null)
        {
            var width = Camera.ScreenWidth - 2f * Margin;
            NoticeCard.Parts? parts = null;
            parts = NoticeCard.Build(world, Name, TextName, CloseName, Text(failure), Margin, Camera.ScreenHeight - NoticeCard.Height - Margin, width,
                () => parts!.Card.SetActive(false));
            parts.Card.Get<Platform.Ui.UiRect>()!.SortOrder = SortOrder;
            parts.Card.KeepAcrossScenes();
            return;
        }
        card.FindChild(TextName)!.Get<Platform.Ui.TextWidget>()!.Text = Text(failure);
        card.SetActive(true);
    }
}
