using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;

namespace Wellbound.Tests.Menus;

/// <summary>
/// A player on the keys: taps the arrow that points from the focus toward a widget until it has the focus,
/// going to the widget's row first (as a player does in a grid whose locked buttons the focus skips).
/// </summary>
internal static class FocusWalk
{
    public static void To(GameHost host, string target, int most = 16)
    {
        Tap(host, Key.Down);
        for (var i = 0; i < most; i++)
        {
            var focused = host.World.Ui.Focused ?? throw new InvalidOperationException("the keys show no focus");
            if (focused.Object.Name == target) return;
            if (!host.World.Ui.TryGetCenter(target, out var to)) throw new InvalidOperationException($"{target} is not shown");
            var from = focused.Rect.ScreenRect.Center;
            var d = to - from;
            var sameRow = MathF.Abs(d.Y) < focused.Rect.ScreenRect.Height / 2f;
            Tap(host, sameRow ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up));
        }
        throw new InvalidOperationException($"the focus never reached {target}; it is on {host.World.Ui.Focused?.Object.Name}");
    }

    public static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }
}
