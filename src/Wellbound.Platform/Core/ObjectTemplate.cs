namespace Wellbound.Platform.Core;

/// <summary>
/// A named recipe for an object. Spawning builds a fresh object from it, named after the template with
/// "(Clone)" appended; the recipe adds the components, their authored values and any children.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void BuildInto(SceneObject root) => _build(root);
}
