using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>
/// One control the GUI drew, with its style's values resolved: a background and border (clear means none)
/// and its text laid out inside <see cref="Padding"/> with <see cref="TextMetrics"/>, all clipped to the
/// enclosing area. <see cref="Active"/> marks a pressed button or the focused text field; <see cref="Stop"/>
/// is its place among the controls the keys can reach this frame (-1: none), and <see cref="Focused"/>
/// marks the one the keys' focus is on.
/// </summary>
public readonly record struct GuiControl(
    GuiControlKind Kind,
    string Text,
    Rect Rect,
    Rect Clip,
    int FontSize,
    uint TextColor,
    uint Background,
    uint Border,
    float Padding,
    HorizontalAlignment Alignment,
    VerticalAlignment VerticalAlignment,
    bool WordWrap,
    bool Active,
    int Stop = -1,
    bool Focused = false);
