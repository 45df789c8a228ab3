namespace Wellbound.Platform.Core;

/// <summary>The destroyed copies of pooled templates, waiting to be spawned again, last in first out.</summary>
internal sealed class ObjectPool
{
    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> _waiting = new(ReferenceEqualityComparer.Instance);

    public void Park(SceneObject obj)
    {
        var template = obj.PooledFrom!;
        if (!_waiting.TryGetValue(template, out var stack))
        {
            stack = new Stack<SceneObject>();
            _waiting.Add(template, stack);
        }
        stack.Push(obj);
    }

    public SceneObject? Take(ObjectTemplate template) =>
        _waiting.TryGetValue(template, out var stack) && stack.TryPop(out var obj) ? obj : null;

    /// <summary>A scene load ends the copies it held.</summary>
    public void Clear() => _waiting.Clear();
}
