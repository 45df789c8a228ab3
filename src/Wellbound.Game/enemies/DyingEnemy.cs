using Wellbound.Platform.Core;

namespace Wellbound.Enemies;

/// <summary>
/// An enemy that has started dying goes on walking through its death, but no longer hurts: it and its
/// harmful parts drop the tag "Enemy", as a spent danger does. What it throws or drops keeps its own tag.
/// </summary>
public static class DyingEnemy
{
    public static void Disarm(SceneObject enemy)
    {
        if (enemy.Tag == GameTags.Enemy) enemy.Tag = HarmlessAfterTouch.SpentTag;
        var children = enemy.Children;
        for (var i = 0; i < children.Count; i++) Disarm(children[i]);
    }
}
