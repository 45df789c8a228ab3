using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>
/// The retained interface of a world: it keeps the shown UI rectangles, applies the layouts, routes the
/// pointer to buttons, dropdowns and scrollbars and the wheel to scroll views at the start of each frame,
/// and lists what to draw.
/// Layouts are applied at the start of each frame, when the drawing list is collected and on
/// <see cref="ApplyLayout"/>, each time only if something they read has changed since a pass last found
/// everything in place: every such change bumps the layout version. Where the shown rectangles are on
/// screen is kept from one call to the next until the layout version or a rectangle's scale changes.
/// </summary>
public sealed class UiSystem
{
    private readonly GameWorld _world;
    private readonly List<UiRect> _active = new();
    private readonly List<UiRect> _roots = new();
    private readonly List<UiNode> _nodes = new();
    private readonly UiPointer _pointer;
    private readonly UiFocus _focus;
    private Dropdown? _open;
    private int _layoutVersion;
    private int _laidOutAt = -1;
    private int _placementVersion;
    private int _placedAtLayout = -1;
    private int _placedAt = -1;

    internal UiSystem(GameWorld world)
    {
        _world = world;
        _pointer = new UiPointer(world);
        _focus = new UiFocus(world);
    }

    /// <summary>
    /// The keys move the focus only while the time scale is 0, so that in a running level they steer the
    /// player; a level sets it, and every scene load clears it.
    /// </summary>
    public bool FocusOnlyWhileFrozen { get; set; }

    /// <summary>Keeps the keys off the focus while a page waits for a key to bind; every scene load clears it.</summary>
    public bool FocusSuspended { get; set; }

    /// <summary>The button or dropdown the keys would press, while the focus is shown.</summary>
    public UiWidget? Focused => _focus.Focused;

    /// <summary>
    /// Puts the shown focus on <paramref name="widget"/> (a card's first answer), so that one key presses it;
    /// a press of the pointer hides it as usual.
    /// </summary>
    public void ShowFocusOn(UiWidget widget) => _focus.ShowOn(widget);

    /// <summary>The dropdown whose list is open, if any; only one is open at a time.</summary>
    public Dropdown? OpenDropdown => _open;

    internal void HandlePointer()
    {
        Place();
        _pointer.Handle(_nodes, _open);
        if (_open is null) UiWheel.Handle(_world, _nodes);
        // A page waiting for a key keeps its focus shown where it was, for the keys to go on from there.
        if (!FocusSuspended) _focus.Handle(_nodes, _open, !FocusOnlyWhileFrozen || _world.Clock.TimeScale == 0f);
    }

    /// <summary>A new scene starts its focus afresh: nothing of the last scene's place or widget carries over.</summary>
    internal void SceneUnloaded() => _focus.Forget();

    /// <summary>Shows the keys' focus now, where it would land first: a menu shows it from its opening frame.</summary>
    public void ShowFocus()
    {
        Place();
        _focus.Show(_nodes);
    }

    /// <summary>Applies the layouts, unless nothing they read has changed since a pass last found everything in place.</summary>
    public void ApplyLayout()
    {
        if (LayoutIsCurrent) return;
        var at = _layoutVersion;
        UiTree.CollectRoots(_active, _roots);
        var screen = UiFrame.WholeScreen.Local;
        for (var i = 0; i < _roots.Count; i++) UiTree.Layout(_roots[i].Object, screen);
        // A pass that moved something (a layout placing its children) runs again the next time, until one
        // finds everything already in place: only then would a full pass change nothing.
        _laidOutAt = at;
    }

    /// <summary>Something the layout pass reads has changed: the next pass runs in full.</summary>
    internal void LayoutChanged() => _layoutVersion++;

    /// <summary>An object with a rectangle was scaled: the layouts read nothing of it, but where things show on screen moves.</summary>
    internal void PlacementChanged() => _placementVersion++;

    /// <summary>
    /// An object was shown or hidden (or an ancestor was). Only one with a rectangle counts: the pass goes
    /// through one without, and every rectangle below it is told on its own.
    /// </summary>
    internal void ShownChanged(SceneObject obj)
    {
        if (obj.Get<UiRect>() is not null) LayoutChanged();
    }

    /// <summary>True while the layouts are as a full pass would leave them, so the next pass will be skipped.</summary>
    internal bool LayoutIsCurrent => _laidOutAt == _layoutVersion;

    /// <summary>Fills <paramref name="into"/> (cleared first) with what to draw this frame, back to front.</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        Place();
        UiDrawList.Collect(_nodes, _pointer.HeldButton, _focus.Focused, _open, into);
    }

    /// <summary>The centre of the first shown UI object of that name, in drawing order.</summary>
    public bool TryGetCenter(string objectName, out Vector2 center)
    {
        Place();
        foreach (var node in _nodes)
        {
            if (node.Rect.Object.Name != objectName) continue;
            center = node.Screen.Center;
            return true;
        }
        center = default;
        return false;
    }

    /// <summary>
    /// True when something shown, drawn after all of <paramref name="under"/> and catching the pointer hides
    /// at least half of <paramref name="area"/>: a panel opened over it, not a card passing by its edge.
    /// False while <paramref name="under"/> is hidden.
    /// </summary>
    public bool Covers(Rect area, SceneObject under)
    {
        Place();
        var last = -1;
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (IsWithin(_nodes[i].Rect.Object, under)) last = i;
        }
        if (last < 0) return false;
        for (var i = last + 1; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            var hidden = node.Screen.Intersect(node.Clip).Intersect(area);
            if (hidden.IsEmpty || hidden.Width * hidden.Height < area.Width * area.Height / 2f) continue;
            if (UiPointer.CatchesPointer(node.Rect.Object)) return true;
        }
        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor)) return true;
        }
        return false;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every UI object, shown or hidden, in hierarchy order.</summary>
    public void Describe(List<UiDescription> into)
    {
        ApplyLayout();
        UiDescriber.Describe(_world, _nodes, into);
    }

    internal void Register(UiRect rect)
    {
        _active.Add(rect);
        LayoutChanged();
    }

    internal void Unregister(UiRect rect)
    {
        _active.RemoveSame(rect);
        LayoutChanged();
    }

    internal void DropdownOpened(Dropdown dropdown)
    {
        var before = _open;
        _open = dropdown;
        before?.Hide();
    }

    internal void DropdownClosed(Dropdown dropdown)
    {
        if (ReferenceEquals(_open, dropdown)) _open = null;
    }

    // The shown rectangles on screen are found again only once something they are made from has changed:
    // a layout input (which every change the pass reads bumps) or a rectangle's scale.
    private void Place()
    {
        ApplyLayout();
        if (_placedAtLayout == _layoutVersion && _placedAt == _placementVersion) return;
        _nodes.Clear();
        var screen = UiFrame.WholeScreen;
        for (var i = 0; i < _roots.Count; i++) UiTree.Visit(_roots[i].Object, screen, screen.Local, includeHidden: false, _nodes);
        _placedAtLayout = _layoutVersion;
        _placedAt = _placementVersion;
    }
}
