/*
 * Builds a framed notice with its text on the left and an OK button on the right, and hands back
 * the card and its text widget. The card does not close itself: OK only runs the caller's onClose,
 * which hides the card or, as MenuProgressNotice does while notices remain, puts the next text
 * into the same widget.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>A framed card of one wrapped line of text and an OK button at its right, for what the player must be told.</summary>
public static class NoticeCard
{
    public const float Height = 64f;

    private const float ButtonWidth = 80f;

    public sealed record Parts(SceneObject Card, TextWidget Text);

    public static Parts Build(GameWorld world, string name, string textName, string closeName, string notice,
        float left, float top, float width, Action onClose)
    {
        var card = world.CreateObject(name);
        card.Add(UiRect.TopLeft(left, top, width, Height));
        MenuFrame.Put(world, card);
        var inner = Height - 2f * MenuFrame.Rim;
        var text = world.CreateObject(textName, card);
        // The text ends 8 short of the button: it starts at Rim + 8 and its width gives up both
        // rims, the button's 80 and 16 more, so its right edge is at width - Rim - 88 and the
        // button starts at width - Rim - 80.
        text.Add(UiRect.TopLeft(MenuFrame.Rim + 8f, MenuFrame.Rim, width - 2f * MenuFrame.Rim - ButtonWidth - 16f, inner));
        var widget = text.Add(new TextWidget
        {
            Text = notice,
            FontSize = 20,
            Color = MenuColours.Cream,
            WordWrap = true,
            VerticalAlignment = VerticalAlignment.Middle,
        });
        MenuButton.Create(world, card, closeName, "OK",
            UiRect.TopLeft(width - MenuFrame.Rim - ButtonWidth, MenuFrame.Rim + 4f, ButtonWidth - 4f, inner - 8f),
            MenuColours.Red, onClose, 20);
        return new Parts(card, widget);
    }
}
