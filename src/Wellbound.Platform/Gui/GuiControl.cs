using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Gui;

/// <summary>
/// One control the GUI drew, with its style's values resolved: a background and border (clear means none)
/// and its text laid out inside <see cref="Padding"/> with <see cref="TextMetrics"/>, all clipped to the
/// enclosing area. <see cref="Active"/> marks a pressed button or the focused text field.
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
    bool Active);
