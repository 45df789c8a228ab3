using System.Numerics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Menus;

/// <summary>
/// A player on the keys: taps the arrow that points from the focus toward a widget until it has the focus,
/// going to the widget's row first, as one does in a grid whose rows need not line up.
/// </summary>
internal static class FocusWalk
{
    /// <summary>Centres this close in height are taken for one row.</summary>
    private const float SameRow = 24f;

    public static void To(GameHost host, string target, int most = 16)
    {
        Tap(host, Key.Down);
        for (var i = 0; i < most; i++)
        {
            var from = FocusCentre(host, target);
            if (from is null) return;
            if (!host.World.Ui.TryGetCenter(target, out var to)) throw new InvalidOperationException($"{target} is not shown");
            var d = to - from.Value;
            Tap(host, MathF.Abs(d.Y) <= SameRow ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up));
        }
        throw new InvalidOperationException($"the focus never reached {target}; it is on {host.World.Ui.Focused?.Object.Name}");
    }

    /// <summary>Where the focus is (a widget, or a control of the immediate-mode GUI); null once it is on <paramref name="target"/>.</summary>
    private static Vector2? FocusCentre(GameHost host, string target)
    {
        if (host.World.Ui.Focused is { } focused) return focused.Object.Name == target ? null : focused.Rect.ScreenRect.Center;
        foreach (var control in host.World.Gui.Controls)
            if (control.Focused) return control.Rect.Center;
        throw new InvalidOperationException("the keys show no focus");
    }

    public static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }
}
