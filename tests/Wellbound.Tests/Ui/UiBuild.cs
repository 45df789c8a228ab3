/*
 * Builds rectangles and buttons for test scenes and turns pointer positions into queued input
 * events. Button starts from Rect, so both place objects in the same way, and each returns the
 * object for further components to be added.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.Ui;

/// <summary>Small builders for the fixture scenes of the interface tests.</summary>
internal static class UiBuild
{
    /// <summary>
    /// The position is taken from the parent's top left corner, with y downwards; negative values
    /// put the object outside it.
    /// </summary>
    public static SceneObject Rect(GameWorld w, string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var o = w.CreateObject(name, parent);
        o.Add(UiRect.TopLeft(x, y, width, height));
        return o;
    }

    public static SceneObject Button(GameWorld w, string name, float x, float y, float width, float height, Action onClick, SceneObject? parent = null)
    {
        var o = Rect(w, name, x, y, width, height, parent);
        o.Add(new ImageWidget());
        o.Add(new ButtonWidget { OnClick = onClick });
        return o;
    }

    /// <summary>
    /// Only queues the event, as the move and release helpers do; the host must step before the
    /// interface reacts.
    /// </summary>
    public static void PointerDown(this Platform.Input.InputState input, Vector2 at) =>
        input.Enqueue(Platform.Input.InputEvent.Down(0, at.X, at.Y));

    public static void PointerMove(this Platform.Input.InputState input, Vector2 at) =>
        input.Enqueue(Platform.Input.InputEvent.MoveTo(at.X, at.Y));

    public static void PointerUp(this Platform.Input.InputState input, Vector2 at) =>
        input.Enqueue(Platform.Input.InputEvent.Up(0, at.X, at.Y));
}
