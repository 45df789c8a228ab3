/*
 * Builds the scroll's objects and widgets in the world and stores them in the fields of one
 * ScrollScripts, whose methods switch them from then on. Create makes that component first,
 * because its methods are the click handlers given to the buttons. The root object stays active,
 * so each child must itself start disabled, undrawn or inactive. Create returns the component
 * without adding it to an object; the caller must do that before trigger events can reach it.
 */
using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Hints;

/// <summary>
/// The interface of a hint scroll: the button that opens it (bottom centre, clear of the touch controls)
/// and the unrolled parchment with its title, four pages, two pictures and the paging buttons. Everything
/// starts put away; <see cref="ScrollScripts"/> brings it out.
/// </summary>
public static class HintScrollUi
{
    public const string OpenButtonName = "HintOpen";
    public const string NextButtonName = "NextButton";
    public const string Next2ButtonName = "Next2Button";
    public const string Next3ButtonName = "Next3Button";
    public const string OkButtonName = "OkButton";
    /// <summary>
    /// Below the 200 and 201 of PauseUi's panels, so a pause or quit panel covers an open scroll.
    /// </summary>
    public const int SortOrder = 140;

    /// <summary>The parchment sprite is 200 × 115 texels, drawn at the world's 4 pixels a texel.</summary>
    public static readonly Vector2 Size = new(800f, 460f);

    public const uint Ink = 0x3B2317FF;
    public const uint Wood = 0x9A6136FF;
    public const uint Cream = 0xFFF5C7FF;

    public static ScrollScripts Create(GameWorld world)
    {
        // Every widget field must be filled below: ScrollScripts throws InvalidOperationException
        // when it reaches for one that is null.
        var scroll = new ScrollScripts();
        var openRect = UiRect.At(UiAnchor.Bottom, new Vector2(0f, -48f), new Vector2(360f, 64f));
        openRect.SortOrder = SortOrder;
        var open = MenuButton.Create(world, null, OpenButtonName, HintTexts.ScrollOpenCaption, openRect, MenuColours.Purple, scroll.PlayerPress);
        // The scroll does not freeze the level, so only Enter, which steers nothing, works it from the keys.
        open.TakesEnter = true;
        scroll.HintOpen = open.Object;
        scroll.HintOpen.SetActive(false);

        var root = world.CreateObject("ScrollHint");
        var rootRect = UiRect.At(UiAnchor.Center, Vector2.Zero, Size);
        rootRect.SortOrder = SortOrder;
        root.Add(rootRect);
        scroll.HintBackImage = Child(world, root, "HintBackImage", UiRect.Stretch()).Add(new ImageWidget { SpriteName = "hint_parchment", Drawn = false });
        scroll.Hint = Text(world, root, "Hint", HintTexts.ScrollTitle, UiRect.TopLeft(0f, 56f, Size.X, 40f), 40, HorizontalAlignment.Center);
        scroll.Info = Page(world, root, "Info", HintTexts.Scroll1);
        // Starts empty because this page names a control: HintBody gets the method Scroll2 instead
        // of a finished string, and PlayerPress refreshes the bodies under the title's parent, so
        // the title and these pages must share this root.
        scroll.Info2 = Page(world, root, "Info2", "");
        HintBody.Attach(scroll.Info2, HintTexts.Scroll2);
        scroll.Info3 = Page(world, root, "Info3", HintTexts.Scroll3);
        scroll.Info4 = Page(world, root, "Info4", "");
        HintBody.Attach(scroll.Info4, HintTexts.Scroll4);
        scroll.PowerCanvasImage = Picture(world, root, "PowerCanvasImage", "hint_power");
        scroll.SpringImage = Picture(world, root, "SpringImage", "hint_spring");
        scroll.NextButton = PageButton(world, root, NextButtonName, "NEXT", scroll.PressedNext);
        scroll.Next2Button = PageButton(world, root, Next2ButtonName, "NEXT", scroll.PressedNext2);
        scroll.Next3Button = PageButton(world, root, Next3ButtonName, "NEXT", scroll.PressedNext3);
        scroll.OkButton = PageButton(world, root, OkButtonName, "OK", scroll.PressedOk);
        return scroll;
    }

    private static SceneObject Child(GameWorld world, SceneObject parent, string name, UiRect rect)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add(rect);
        return obj;
    }

    private static TextWidget Text(GameWorld world, SceneObject root, string name, string text, UiRect rect, int size, HorizontalAlignment alignment) =>
        Child(world, root, name, rect).Add(new TextWidget
        {
            Text = text,
            FontSize = size,
            Color = Ink,
            Alignment = alignment,
            WordWrap = true,
            Enabled = false,
        });

    /// <summary>
    /// All four pages share one rectangle, so only one may be enabled at a time. It ends at 96 +
    /// 432 = 528, which leaves 24 before the pictures and buttons at 552.
    /// </summary>
    private static TextWidget Page(GameWorld world, SceneObject root, string name, string text) =>
        Text(world, root, name, text, UiRect.TopLeft(96f, 128f, 432f, 240f), 20, HorizontalAlignment.Left);

    /// <summary>
    /// Both pictures take the same place; PressedNext2 draws the spring and puts the power picture
    /// away.
    /// </summary>
    private static ImageWidget Picture(GameWorld world, SceneObject root, string name, string sprite) =>
        Child(world, root, name, UiRect.TopLeft(552f, 128f, 160f, 160f))
            .Add(new ImageWidget { SpriteName = sprite, Drawn = false, BlocksPointer = false });

    /// <summary>
    /// The four buttons lie on the same spot and all take Enter, so each ScrollScripts step hides
    /// the current one as it shows the next.
    /// </summary>
    private static SceneObject PageButton(GameWorld world, SceneObject root, string name, string caption, Action onClick)
    {
        var button = MenuButton.Create(world, root, name, caption, UiRect.TopLeft(552f, 348f, 160f, 56f), Wood, onClick, ink: Cream);
        button.TakesEnter = true;
        button.Object.SetActive(false);
        return button.Object;
    }
}
