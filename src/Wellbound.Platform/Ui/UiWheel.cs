using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Turns the mouse wheel into scrolling: the innermost shown scroll view under the pointer moves its
/// content by <see cref="PixelsPerNotch"/> a notch, through its scrollbar, as a drag of the handle would.
/// </summary>
internal static class UiWheel
{
    public const float PixelsPerNotch = 60f;

    public static void Handle(GameWorld world, List<UiNode> nodes)
    {
        var notches = world.Input.WheelMoved;
        if (notches == 0f) return;
        var at = world.Input.PointerPosition;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.Screen.Contains(at) || !node.Clip.Contains(at)) continue;
            if (ViewAbove(node.Rect.Object) is not { } view) continue;
            Scroll(world, view, notches);
            return;
        }
    }

    private static ScrollView? ViewAbove(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Get<ScrollView>() is { IsActive: true, Scrollbar: { Usable: true }, Content: not null } view) return view;
        return null;
    }

    private static void Scroll(GameWorld world, ScrollView view, float notches)
    {
        try
        {
            view.ScrollBy(-notches * PixelsPerNotch);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"value change of {view.Scrollbar}");
        }
    }
}
