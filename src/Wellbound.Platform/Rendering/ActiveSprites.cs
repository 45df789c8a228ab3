using Wellbound.Platform.Core;

namespace Wellbound.Platform.Rendering;

/// <summary>
/// The active sprite renderers, in the order a walk of the world meets them: objects as they were made
/// (a copy back from its pool counts as made again), then each object's components in order. Kept as
/// sprites come and go, so that drawing need not walk every object and component each frame.
/// </summary>
public sealed class ActiveSprites
{
    // Room for more sprites than a level shows at once, so that a sprite coming into play grows nothing.
    private readonly List<SpriteRenderer> _sprites = new(2048);

    public int Count => _sprites.Count;

    public SpriteRenderer this[int index] => _sprites[index];

    internal void Add(SpriteRenderer sprite)
    {
        var at = Search(sprite);
        if (at < 0) _sprites.Insert(~at, sprite);
    }

    internal void Remove(SpriteRenderer sprite)
    {
        var at = Search(sprite);
        if (at >= 0) _sprites.RemoveAt(at);
    }

    /// <summary>Where the sprite is, or the complement of where it would go.</summary>
    private int Search(SpriteRenderer sprite)
    {
        int low = 0, high = _sprites.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var other = _sprites[middle];
            if (other == sprite) return middle;
            if (Before(other, sprite)) low = middle + 1;
            else high = middle - 1;
        }
        return ~low;
    }

    private static bool Before(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.Object != b.Object) return a.Object.Serial < b.Object.Serial;
        return IndexOf(a) < IndexOf(b);
    }

    private static int IndexOf(SpriteRenderer sprite)
    {
        var components = sprite.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] == sprite) return i;
        return -1;
    }
}
