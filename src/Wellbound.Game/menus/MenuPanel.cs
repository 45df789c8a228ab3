using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// A menu panel: a shade over the whole screen, which keeps clicks from the menu behind it, and on it a
/// framed box with a title and a close button. Places inside the box are measured from its top-left
/// corner. Panels start hidden; the menu shows them.
/// </summary>
public sealed class MenuPanel
{
    public const int TitleSize = 40;
    public const int BodySize = 20;
    public const float Margin = 48f;
    public const float BodyTop = 96f;
    public static readonly Vector2 StandardSize = new(960f, 600f);

    private readonly GameWorld _world;

    private MenuPanel(GameWorld world, SceneObject root, SceneObject box, Vector2 size, Vector2 offset)
    {
        _world = world;
        Root = root;
        Box = box;
        Size = size;
        _right = Camera.ScreenWidth / 2f + offset.X + size.X / 2f;
    }

    // Where the box's right edge falls on the screen.
    private readonly float _right;

    /// <summary>The object that is shown and hidden.</summary>
    public SceneObject Root { get; }

    public SceneObject Box { get; }
    public Vector2 Size { get; }

    public float BodyWidth => Size.X - 2f * Margin;

    /// <summary>A shaded panel; its box sits <paramref name="offset"/> from the screen's centre (centred by default).</summary>
    public static MenuPanel Create(GameWorld world, string name, string title, Vector2? size = null, Vector2? offset = null, uint shade = MenuColours.Shade)
    {
        var extent = size ?? StandardSize;
        var at = offset ?? Vector2.Zero;
        var root = world.CreateObject(name);
        root.Add(UiRect.Stretch());
        root.Add(new ImageWidget { Color = shade });
        var box = world.CreateObject("Box", root);
        box.Add(UiRect.At(UiAnchor.Center, at, extent));
        MenuFrame.Put(world, box);
        return Titled(world, root, box, extent, at, title);
    }

    /// <summary>A framed box without the shade, its centre <paramref name="offset"/> from the screen's; the box is its root.</summary>
    public static MenuPanel Unshaded(GameWorld world, string name, string title, Vector2 size, Vector2 offset)
    {
        var box = world.CreateObject(name);
        box.Add(UiRect.At(UiAnchor.Center, offset, size));
        MenuFrame.Put(world, box);
        return Titled(world, box, box, size, offset, title);
    }

    private static MenuPanel Titled(GameWorld world, SceneObject root, SceneObject box, Vector2 size, Vector2 offset, string title)
    {
        var panel = new MenuPanel(world, root, box, size, offset);
        panel.Text("Title", title, 0f, 28f, size.X, TitleSize, TitleSize, MenuColours.Gold, HorizontalAlignment.Center);
        return panel;
    }

    /// <summary>Wrapped text in the box, top-aligned.</summary>
    public TextWidget Text(string name, string text, float x, float y, float width, float height, int size = BodySize,
        uint colour = MenuColours.Cream, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var obj = _world.CreateObject(name, Box);
        obj.Add(UiRect.TopLeft(x, y, width, height));
        return obj.Add(new TextWidget
        {
            Text = text,
            FontSize = size,
            Color = colour,
            Alignment = alignment,
            VerticalAlignment = VerticalAlignment.Top,
            WordWrap = true,
        });
    }

    /// <summary>The panel's main text: the whole width under the title, down to <paramref name="height"/>.</summary>
    public TextWidget Body(string text, float height) => Text("Body", text, Margin, BodyTop, BodyWidth, height);

    public ButtonWidget Button(string name, string caption, float x, float y, float width, float height, uint face, Action onClick) =>
        MenuButton.Create(_world, Box, name, caption, UiRect.TopLeft(x, y, width, height), face, onClick);

    /// <summary>A button along the bottom edge: at the left, in the middle or at the right.</summary>
    public ButtonWidget BottomButton(string name, string caption, float across, uint face, Action onClick)
    {
        const float width = 240f;
        const float height = 64f;
        var x = Margin + across * (BodyWidth - width);
        return Button(name, caption, x, Size.Y - Margin - height + 8f, width, height, face, onClick);
    }

    /// <summary>
    /// The "X" in the top-right corner, or the top-left one when the box reaches under the achievement
    /// notifications, which stack down the screen's right edge and would cover it.
    /// </summary>
    public ButtonWidget CloseButton(string name, Action onClick)
    {
        var notifications = Camera.ScreenWidth - AchievementManagerPrefab.Margin - AchievementWidgetTemplate.Width;
        var rect = _right <= notifications
            ? UiRect.At(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(56f, 56f))
            : UiRect.At(UiAnchor.TopLeft, new Vector2(24f, 24f), new Vector2(56f, 56f));
        return MenuButton.Create(_world, Box, name, "X", rect, MenuColours.DarkRed, onClick);
    }

    /// <summary>Draws the panel above the menu's rectangles of a lower order.</summary>
    public MenuPanel Above(int sortOrder)
    {
        Root.Get<UiRect>()!.SortOrder = sortOrder;
        return this;
    }

    public MenuPanel Hidden()
    {
        Root.SetActive(false);
        return this;
    }
}
