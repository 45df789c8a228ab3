using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ui;

/// <summary>
/// Walks UI objects in drawing order: parents before children, siblings in order. Objects without a
/// rectangle are passed through, so a rectangle's parent is its nearest ancestor that has one; a disabled
/// rectangle hides everything inside it.
/// </summary>
internal static class UiTree
{
    /// <summary>The active rectangles with no rectangle above them, by sort order and then creation.</summary>
    public static void CollectRoots(List<UiRect> active, List<UiRect> roots)
    {
        roots.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var rect = active[i];
            if (UiRect.ParentRect(rect.Object) is not null) continue;
            var at = roots.Count;
            while (at > 0 && DrawsAfter(roots[at - 1], rect)) at--;
            roots.Insert(at, rect);
        }
    }

    /// <summary>Fits layouts from the innermost out, so a container sees its children's final sizes.</summary>
    public static void Layout(SceneObject obj, Rect parentLocal)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = obj.Get<UiRect>();
        if (rect is { IsActive: false }) return;
        var local = rect is null ? parentLocal : rect.LocalIn(parentLocal);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Layout(children[i], local);
        if (rect is null) return;
        if (obj.Get<VerticalLayout>() is { IsActive: true } layout) layout.Arrange(parentLocal);
        if (obj.Get<ScrollView>() is { IsActive: true } view) view.Arrange(local);
    }

    public static void Visit(SceneObject obj, in UiFrame parent, Rect clip, bool includeHidden, List<UiNode> into)
    {
        if (obj.IsDestroyed || (!includeHidden && !obj.ActiveInHierarchy)) return;
        var frame = parent;
        var rect = obj.Get<UiRect>();
        if (rect is { IsActive: false } && !includeHidden) return;
        if (rect is not null)
        {
            frame = rect.FrameIn(parent);
            var screen = frame.Screen;
            into.Add(new UiNode(rect, screen, clip, frame.Scale));
            if (obj.Get<ScrollView>() is { Enabled: true }) clip = clip.Intersect(screen);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], frame, clip, includeHidden, into);
    }

    private static bool DrawsAfter(UiRect a, UiRect b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Object.Serial > b.Object.Serial;
}
