/*
 * Runs one reusable text card that starts hidden. Ask fills in the wording, the starting text and
 * the callback, then shows the card; OnFrame edits _name from the keyboard and redraws the field.
 * Take closes the card and passes the text to the callback, while Cancel closes it without calling
 * anything.
 */
using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Editor;

/// <summary>Asks for a text (a level's name, a hint's words): typed letters, Backspace, Enter or OK to take it, Escape or Cancel to give up.</summary>
public sealed class NameEntry : Component
{
    public const string ObjectName = "EditorNameEntry";
    public const int MaxLength = 40;

    private TextWidget _field = null!;
    private TextWidget _prompt = null!;
    private TextWidget _title = null!;
    private int _maxLength = MaxLength;
    // The Enter that pressed the button asking (on the keys) is not the one that answers.
    private int _askedOnFrame = -1;
    private Action<string>? _then;
    private string _name = "";

    public bool IsOpen => Object.ActiveSelf;
    public string Name => _name;

    public static NameEntry Create(GameWorld world)
    {
        var panel = MenuPanel.Create(world, ObjectName, "", new Vector2(760f, 340f)).Above(60);
        var entry = panel.Root.Add(new NameEntry());
        // The panel is made with an empty title, so its widget is looked up here for Ask to
        // rewrite.
        entry._title = panel.Box.FindChild("Title")!.Get<TextWidget>()!;
        entry._prompt = panel.Text("Prompt", "", MenuPanel.Margin, 90f, panel.BodyWidth, 40f, 22);
        var field = world.CreateObject("Field", panel.Box);
        field.Add(UiRect.TopLeft(MenuPanel.Margin, 140f, panel.BodyWidth, 56f));
        field.Add(new ImageWidget { Color = MenuColours.Outline });
        entry._field = panel.Text("Typed", "", MenuPanel.Margin + 12f, 154f, panel.BodyWidth - 24f, 40f, 28, MenuColours.White);
        panel.Button("SaveNameButton", "OK", MenuPanel.Margin, 240f, 210f, 56f, MenuColours.Grass, entry.Take);
        panel.Button("CancelNameButton", "CANCEL", MenuPanel.Margin + 460f, 240f, 210f, 56f, MenuColours.Blue, entry.Cancel);
        panel.Root.SetActive(false);
        return entry;
    }

    /// <summary>
    /// Replaces whatever was asked before, callback included. A starting text longer than maxLength
    /// is cut to it.
    /// </summary>
    public void Ask(string title, string prompt, string start, int maxLength, Action<string> then)
    {
        _title.Text = title;
        _prompt.Text = prompt;
        _maxLength = maxLength;
        _name = start.Length > maxLength ? start[..maxLength] : start;
        // Only the display is shortened, never _name: a 50-character text shows as three dots, its
        // last 37 characters and the caret.
        _field.Text = Shown;
        _then = then;
        _askedOnFrame = Clock.Frame;
        Object.SetActive(true);
    }

    public void Cancel() => Object.SetActive(false);

    private void Take()
    {
        // Closing comes before the callback, so a callback that asks again keeps its new card
        // open. An empty text is passed on too; the caller decides whether to accept it.
        Object.SetActive(false);
        _then?.Invoke(_name);
    }

    // The end of a long text, as much as fits the field, and the caret.
    private string Shown => (_name.Length > 40 ? "..." + _name[^37..] : _name) + "_";

    /// <summary>
    /// Typed text is taken first, then Backspace, then Enter, so letters arriving in the same frame
    /// as Enter are part of the answer.
    /// </summary>
    protected override void OnFrame()
    {
        var typed = Input.TypedText;
        var changed = false;
        if (typed.Length > 0)
        {
            // Control characters are skipped, so an Enter or Backspace delivered as text never
            // gets into the name; characters past the limit are dropped.
            foreach (var c in typed)
                if (!char.IsControl(c) && _name.Length < _maxLength) _name += c;
            changed = true;
        }
        if (Input.KeyWentDown(Key.Backspace) && _name.Length > 0)
        {
            _name = _name[..^1];
            changed = true;
        }
        if (changed) _field.Text = Shown;
        if (Input.KeyWentDown(Key.Enter) && Clock.Frame != _askedOnFrame) Take();
    }
}
