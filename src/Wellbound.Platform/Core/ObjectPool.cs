namespace Wellbound.Platform.Core;

/// <summary>The destroyed copies of pooled templates, waiting to be spawned again, last in first out.</summary>
internal sealed class ObjectPool
{
    // Room for more copies of one template than a level has gone at once, so parking a copy does not grow it.
    private const int CopiesPerTemplate = 32;

    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> _waiting = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the template's room when its first copy is built, a frame that builds anyway.</summary>
    public void Prepare(ObjectTemplate template)
    {
        if (!_waiting.ContainsKey(template)) _waiting.Add(template, new Stack<SceneObject>(CopiesPerTemplate));
    }

    public void Park(SceneObject obj)
    {
        var template = obj.PooledFrom!;
        if (!_waiting.TryGetValue(template, out var stack))
        {
            stack = new Stack<SceneObject>(CopiesPerTemplate);
            _waiting.Add(template, stack);
        }
        stack.Push(obj);
    }

    public SceneObject? Take(ObjectTemplate template) =>
        _waiting.TryGetValue(template, out var stack) && stack.TryPop(out var obj) ? obj : null;

    /// <summary>A scene load ends the copies it held.</summary>
    public void Clear() => _waiting.Clear();
}
