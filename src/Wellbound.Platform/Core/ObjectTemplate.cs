namespace Wellbound.Platform.Core;

/// <summary>
/// A named recipe for an object. Spawning builds a fresh object from it, named after the template with
/// "(Clone)" appended; the recipe adds the components, their authored values and any children. A
/// <see cref="Pooled"/> template keeps its destroyed copies and spawns them again instead of building anew.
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

    /// <summary>
    /// Destroyed copies wait to be spawned again. A copy still reads as destroyed from the end of the frame
    /// it was destroyed in, and comes back with a new creation, at the new place, its bodies at rest, with the
    /// children, tags and shown flags it was built with; so only a template whose copies code changes in no
    /// other way (their place and motion aside) may be pooled.
    /// </summary>
    public bool Pooled { get; init; }

    internal void BuildInto(SceneObject root) => _build(root);
}
