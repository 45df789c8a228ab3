using System.Numerics;
using System.Text;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>
/// The immediate-mode GUI that components draw in <c>OnGui</c>, redrawn every frame in virtual-screen
/// pixels. Controls are laid out as they are called: an area (or the whole screen outside any area) and
/// a vertical group stack them downwards, a horizontal group lines them up; a control without a width is
/// as wide as its text in a horizontal group and as wide as the room left in a vertical one. Buttons and
/// text fields are told apart by their order among their own kind in the frame, and so are scroll views.
/// Buttons, text fields and an area that asks for it are stops the interface's keyboard focus reaches in
/// the order they are drawn: a focused field takes the typing, a pressed button returns true as a click does.
/// </summary>
public sealed class Gui
{
    /// <summary>Pixels a scroll view moves for one notch of the mouse wheel, as a scrolling list does.</summary>
    public const float WheelStep = UiWheel.PixelsPerNotch;

    private static readonly GuiStyle Plain = new();

    private readonly GameWorld _world;
    private readonly StringBuilder _edit = new();
    private List<GuiControl> _building = new();
    private List<GuiControl> _drawn = new();
    private GuiGroup[] _groups = new GuiGroup[8];
    private int _depth;
    private int _buttons;
    private int _fields;
    private int _stops;
    private int _editedStop = -1;
    private int _hotButton = -1;
    private int _focusedField = -1;
    private bool _pressed;
    private bool _released;
    private bool _held;
    private float _wheel;
    private Vector2 _pointer;

    // Each scroll view's content height as last laid out, by its order in the frame; and the one being dragged.
    private float[] _contentHeights = { -1f, -1f, -1f, -1f };
    private int _scrollViews;
    private int _draggedView = -1;
    private float _dragOrigin;

    internal Gui(GameWorld world) => _world = world;

    public GuiSkin Skin { get; set; } = new();

    /// <summary>The stop the keys' focus is on (-1: none); the interface's focus sets it before the frame's drawing.</summary>
    internal int FocusedStop { get; set; } = -1;

    /// <summary>The stop the keys pressed this frame (-1: none): its button returns true, its field takes the typing.</summary>
    internal int PressedStop { get; set; } = -1;

    /// <summary>The stop of the text field the last frame typed into, -1 when none had the focus.</summary>
    internal int EditedStop { get; private set; } = -1;

    /// <summary>The field being typed into gives the focus up (the keys' focus moved away from it).</summary>
    internal void StopEditing() => _focusedField = -1;

    /// <summary>What the last completed frame drew, in drawing order.</summary>
    public IReadOnlyList<GuiControl> Controls => _drawn;

    internal void BeginFrame()
    {
        var input = _world.Input;
        _pressed = input.PrimaryPressed;
        _released = input.PrimaryReleased;
        _held = input.PrimaryHeld;
        _pointer = input.PointerPosition;
        _wheel = input.WheelMoved;
        if (_pressed)
        {
            _hotButton = -1;
            _focusedField = -1;
        }
        _building.Clear();
        _buttons = 0;
        _fields = 0;
        _stops = 0;
        _editedStop = -1;
        _scrollViews = 0;
        _depth = 0;
        var screen = UiFrame.WholeScreen.Local;
        Push(GuiGroup.Vertical(screen.X, screen.Y, screen.Right, screen));
    }

    internal void EndFrame()
    {
        if (_released)
        {
            _hotButton = -1;
            _draggedView = -1;
        }
        // A view not drawn this frame may hold other contents when it comes back.
        for (var i = _scrollViews; i < _contentHeights.Length; i++) _contentHeights[i] = -1f;
        (_drawn, _building) = (_building, _drawn);
        EditedStop = _editedStop;
        PressedStop = -1;
    }

    /// <summary>
    /// Opens an area; one that is a <paramref name="keyStop"/> can take the keys' focus as a whole, and
    /// returns true on the frame the keys press it.
    /// </summary>
    public bool BeginArea(Rect rect, GuiStyle? style = null, bool keyStop = false)
    {
        var s = style ?? Plain;
        var stop = keyStop ? _stops++ : -1;
        Add(GuiControlKind.Area, "", rect, s, active: false, stop);
        var clip = rect.Intersect(Top.Clip);
        var area = GuiGroup.Vertical(rect.X + s.Padding, rect.Y + s.Padding, rect.Right - s.Padding, clip);
        area.IsArea = true;
        Push(area);
        return keyStop && PressedStop == stop;
    }

    public void EndArea()
    {
        while (_depth > 1)
        {
            var closed = _groups[--_depth];
            if (closed.IsArea) return;
        }
    }

    /// <summary>The font the GUI measures and draws its text in.</summary>
    public PixelFont Font => _world.Font ?? throw new InvalidOperationException("the world has no font to measure the GUI's text with");

    public void BeginVertical() => BeginGroup(horizontal: false);
    public void EndVertical() => EndGroup();
    public void BeginHorizontal() => BeginGroup(horizontal: true);
    public void EndHorizontal() => EndGroup();

    public void Label(string text, float? width = null) => Label(text, Skin.Label, width);

    public void Label(string text, GuiStyle style, float? width = null) =>
        Add(GuiControlKind.Label, text, Place(text, style, width), style, active: false);

    /// <summary>True on the frame the primary pointer comes up over the button after going down over it.</summary>
    public bool Button(string text, float? width = null) => Button(text, Skin.Button, width);

    public bool Button(string text, GuiStyle style, float? width = null)
    {
        var rect = Place(text, style, width);
        var id = _buttons++;
        var stop = _stops++;
        if (_pressed && Hit(rect)) _hotButton = id;
        var clicked = (_released && _hotButton == id && Hit(rect)) || PressedStop == stop;
        Add(GuiControlKind.Button, text, rect, style, active: _hotButton == id && !_released, stop);
        return clicked;
    }

    /// <summary>
    /// A one-line field showing <paramref name="text"/>; a press on it gives it the focus (a press
    /// elsewhere takes it away). While focused, typed text is added and Backspace removes the last
    /// character. Returns the text after this frame's edits.
    /// </summary>
    public string TextField(string text, float? width = null) => TextField(text, Skin.TextField, width);

    public string TextField(string text, GuiStyle style, float? width = null)
    {
        var rect = Place(text, style, width);
        var id = _fields++;
        var stop = _stops++;
        if ((_pressed && Hit(rect)) || (stop == FocusedStop && !_pressed)) _focusedField = id;
        var focused = _focusedField == id;
        if (focused)
        {
            text = Edit(text);
            _editedStop = stop;
        }
        Add(GuiControlKind.TextField, text, rect, style, focused, stop);
        return text;
    }

    /// <summary>
    /// Opens a view <paramref name="height"/> pixels tall across the room left, whose contents, laid out
    /// below each other until <see cref="EndScrollView"/>, are moved up by the scroll and cut to the view.
    /// The mouse wheel over the view and a drag that starts on it move the scroll; it is kept between 0 and
    /// how far the contents of the last frame reached past the view (unbounded above on the view's first
    /// frame). Returns the scroll to keep for the next frame, and the view's place in <paramref name="view"/>.
    /// </summary>
    public float BeginScrollView(float scroll, float height, out Rect view)
    {
        ref var parent = ref Top;
        var (x, y) = parent.Next(Skin.Spacing);
        view = new Rect(x, y, MathF.Max(0f, parent.Right - x), height);
        parent.Take(x, y, view.Width, height);
        var id = _scrollViews++;
        if (id == _contentHeights.Length)
        {
            Array.Resize(ref _contentHeights, id * 2);
            Array.Fill(_contentHeights, -1f, id, id);
        }
        var over = view.Contains(_pointer) && parent.Clip.Contains(_pointer);
        if (over) scroll -= _wheel * WheelStep;
        if (_pressed && over)
        {
            _draggedView = id;
            _dragOrigin = _pointer.Y + scroll;
        }
        if (_draggedView == id && _held) scroll = _dragOrigin - _pointer.Y;
        var measured = _contentHeights[id];
        scroll = measured < 0f ? MathF.Max(0f, scroll) : Math.Clamp(scroll, 0f, MathF.Max(0f, measured - height));
        Add(GuiControlKind.ScrollView, "", view, Plain, active: _draggedView == id);
        var contents = GuiGroup.Vertical(x, y - scroll, view.Right, view.Intersect(parent.Clip));
        contents.IsScrollView = true;
        contents.ScrollId = id;
        Push(contents);
        return scroll;
    }

    public void EndScrollView()
    {
        while (_depth > 1)
        {
            var closed = _groups[--_depth];
            if (!closed.IsScrollView) continue;
            _contentHeights[closed.ScrollId] = closed.Height;
            return;
        }
    }

    private ref GuiGroup Top => ref _groups[_depth - 1];

    private void BeginGroup(bool horizontal)
    {
        ref var parent = ref Top;
        var (x, y) = parent.Next(Skin.Spacing);
        var group = GuiGroup.Vertical(x, y, parent.Right, parent.Clip);
        group.Horizontal = horizontal;
        Push(group);
    }

    private void EndGroup()
    {
        if (_depth <= 1 || Top.IsArea || Top.IsScrollView) return;
        var group = _groups[--_depth];
        Top.Take(group.X, group.Y, group.Width, group.Height);
    }

    private void Push(GuiGroup group)
    {
        if (_depth == _groups.Length) Array.Resize(ref _groups, _groups.Length * 2);
        _groups[_depth++] = group;
    }

    private Rect Place(string text, GuiStyle style, float? width)
    {
        ref var group = ref Top;
        var (x, y) = group.Next(Skin.Spacing);
        var pad = 2f * style.Padding;
        var room = MathF.Max(0f, group.Right - x);
        var wrapAt = (width ?? room) - pad;
        var font = _world.Font ?? throw new InvalidOperationException("the world has no font to measure the GUI's text with");
        var inner = style.WordWrap ? TextMetrics.MeasureWrapped(font, text, style.FontSize, wrapAt) : TextMetrics.Measure(font, text, style.FontSize);
        var w = width ?? (group.Horizontal ? inner.X + pad : room);
        var h = inner.Y + pad;
        group.Take(x, y, w, h);
        return new Rect(x, y, w, h);
    }

    private bool Hit(Rect rect) => rect.Contains(_pointer) && Top.Clip.Contains(_pointer);

    private string Edit(string text)
    {
        var input = _world.Input;
        if (input.KeyWentDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        var typed = input.TypedText;
        if (typed.Length == 0) return text;
        _edit.Clear().Append(text);
        foreach (var c in typed)
            if (!char.IsControl(c)) _edit.Append(c);
        return _edit.Length == text.Length ? text : _edit.ToString();
    }

    private void Add(GuiControlKind kind, string text, Rect rect, GuiStyle style, bool active, int stop = -1) =>
        _building.Add(new GuiControl(kind, text, rect, Top.Clip, style.FontSize, style.TextColor,
            active && style.ActiveBackground != UiColor.Clear ? style.ActiveBackground : style.Background, style.Border, style.Padding,
            style.Alignment, style.VerticalAlignment, style.WordWrap, active, stop, stop >= 0 && stop == FocusedStop));
}
