/*
 * Turns the world's UI objects into flat records, one per placed node. UiTree.Visit starts from
 * each object without a parent and fills the scratch list, hidden objects included; each node then
 * becomes one UiDescription. No layout runs here, so the caller applies the layouts first, as
 * UiSystem.Describe does.
 */
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>Describes every UI object of the world, shown or hidden, in hierarchy order.</summary>
internal static class UiDescriber
{
    public static void Describe(GameWorld world, List<UiNode> scratch, List<UiDescription> into)
    {
        into.Clear();
        scratch.Clear();
        var screen = UiFrame.WholeScreen;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Parent is null) UiTree.Visit(objects[i], screen, screen.Local, includeHidden: true, scratch);
        foreach (var node in scratch) into.Add(Describe(node));
    }

    private static UiDescription Describe(in UiNode node)
    {
        var obj = node.Rect.Object;
        var button = obj.Get<ButtonWidget>();
        var dropdown = obj.Get<Dropdown>();
        var bar = obj.Get<Scrollbar>();
        var text = obj.Get<TextWidget>();
        var image = obj.Get<ImageWidget>();
        // The first match wins, so a button that also carries an image is listed as "button", not
        // "image".
        var kind = button is not null ? "button"
            : dropdown is not null ? "dropdown"
            : bar is not null ? "scrollbar"
            : text is not null ? "text"
            : image is not null ? "image"
            : obj.Get<VerticalLayout>() is not null || obj.Get<ScrollView>() is not null ? "layout"
            : "rect";
        // An image decides alone where there is one; an object with neither image nor text counts
        // as drawn.
        var drawn = image is not null ? image.Enabled && image.Drawn
            : text is null || text.Enabled;
        var interactable = button is { Enabled: true, Interactable: true }
            || dropdown is { Enabled: true, Interactable: true }
            || bar is { Enabled: true, Interactable: true };
        // Only null falls through, so an object's own empty text still wins over a caption from
        // its children.
        var caption = text?.Text
            ?? dropdown?.CaptionText
            ?? (button is not null ? obj.GetInChildren<TextWidget>()?.Text : null)
            ?? "";
        var r = node.Screen;
        return new UiDescription(obj.Name, kind, obj.ActiveInHierarchy, drawn, interactable, caption, r.X, r.Y, r.Width, r.Height);
    }
}
