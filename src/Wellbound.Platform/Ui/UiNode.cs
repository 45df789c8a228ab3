using System.Numerics;

namespace Wellbound.Platform.Ui;

/// <summary>A UI object placed on screen for one pass: its rectangle, its clip and its total scale.</summary>
internal readonly record struct UiNode(UiRect Rect, Rect Screen, Rect Clip, Vector2 Scale);
