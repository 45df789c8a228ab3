/*
 * Builds the editor's grid of piece buttons once, then only recolours it. Create makes one button
 * per palette entry, in the palette's order, and stores each button's face in _faces, so an
 * entry's index is also the index of its face. A click lights nothing by itself: it hands that
 * index to the choose callback, and the highlight moves when Show is called with the new choice.
 */
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>
/// The palette down the right edge: a button for every piece, showing its sprite (or, for a piece unseen
/// in play, its name), the chosen one lit; under it the chosen piece's name.
/// </summary>
public sealed class EditorPaletteUi : Component
{
    public const string ButtonPrefix = "Palette";
    public const float Icon = 42f;
    public const uint Face = MenuColours.Outline;
    public const uint ChosenFace = MenuColours.Gold;

    private readonly List<ImageWidget> _faces = new();
    private TextWidget _name = null!;
    /// <summary>
    /// Index of the lit face; -1 until the first Show, which then has no old face to put back.
    /// </summary>
    private int _chosen = -1;

    /// <summary>The name of a piece's palette button, for replays (<c>ui PaletteWolf</c>).</summary>
    public static string ButtonName(string template) => ButtonPrefix + template;

    public static EditorPaletteUi Create(GameWorld world, PiecePalette palette, SpriteLibrary sprites, Action<int> choose)
    {
        var root = world.CreateObject("EditorPalette");
        root.Add(UiRect.TopLeft(EditorLayout.PaletteLeft, 0f, EditorLayout.ScreenWidth - EditorLayout.PaletteLeft, EditorLayout.ToolbarTop));
        root.Add(new ImageWidget { Color = MenuColours.PanelFill });
        var ui = root.Add(new EditorPaletteUi());
        for (var i = 0; i < palette.Entries.Count; i++)
        {
            var entry = palette.Entries[i];
            // Each click handler needs its own copy: a for loop has a single i, so handlers
            // capturing it would all pass the final count.
            var at = i;
            // The remainder picks the column and the whole quotient the row, so the entry at index
            // PaletteColumns gives 0 and 1 and starts the second row.
            var x = 8f + i % EditorLayout.PaletteColumns * EditorLayout.PaletteCell;
            var y = 8f + i / EditorLayout.PaletteColumns * EditorLayout.PaletteCell;
            var button = world.CreateObject(ButtonName(entry.Template), root);
            button.Add(UiRect.TopLeft(x, y, EditorLayout.PaletteCell - 4f, EditorLayout.PaletteCell - 4f));
            ui._faces.Add(button.Add(new ImageWidget { Color = Face }));
            button.Add(new ButtonWidget { OnClick = () => choose(at) });
            Picture(world, button, entry, sprites);
        }
        // Rounds up, so a partly filled last row still pushes the name below it; an empty palette
        // gives 0 rows.
        var rows = (palette.Entries.Count + EditorLayout.PaletteColumns - 1) / EditorLayout.PaletteColumns;
        var name = world.CreateObject("ChosenPiece", root);
        name.Add(UiRect.TopLeft(8f, 16f + rows * EditorLayout.PaletteCell, 192f, 48f));
        ui._name = name.Add(new TextWidget { FontSize = 20, Color = MenuColours.Cream, WordWrap = true });
        return ui;
    }

    /// <summary>
    /// An index outside the list, such as -1, leaves no button lit, but the name is still written.
    /// </summary>
    public void Show(int chosen, string name)
    {
        if (_chosen >= 0 && _chosen < _faces.Count) _faces[_chosen].Color = Face;
        _chosen = chosen;
        if (chosen >= 0 && chosen < _faces.Count) _faces[chosen].Color = ChosenFace;
        _name.Text = name;
    }

    private static void Picture(GameWorld world, SceneObject button, PaletteEntry entry, SpriteLibrary sprites)
    {
        // Sprite may hold several names separated by commas; the first one stands for the piece.
        // No sprite, or a name the library lacks, leads to the text label.
        var first = entry.Sprite?.Split(',')[0];
        if (first is null || !sprites.TryGet(first, out var sprite))
        {
            var label = world.CreateObject("Label", button);
            label.Add(UiRect.Stretch(2f));
            label.Add(new TextWidget
            {
                Text = entry.Template.Length > 6 ? entry.Template[..6] : entry.Template,
                FontSize = 12,
                Color = MenuColours.Cream,
                Alignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Middle,
            });
            return;
        }
        // The sprite at its own proportions, as large as fits.
        var scale = Icon / Math.Max(sprite.Width, sprite.Height);
        var icon = world.CreateObject("Icon", button);
        // The longer side becomes Icon: an 84 by 42 sprite is scaled by 0.5 to 42 by 21, while a
        // 21 by 21 one is doubled.
        icon.Add(UiRect.At(UiAnchor.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(sprite.Width * scale, sprite.Height * scale)));
        // The icon covers part of its button, so it must let the pointer through for clicks there
        // to count.
        icon.Add(new ImageWidget { SpriteName = sprite.Name, BlocksPointer = false });
    }
}
