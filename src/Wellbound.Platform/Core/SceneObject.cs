using System.Numerics;

namespace Wellbound.Platform.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a place in the hierarchy and the components that give it
/// behaviour. Positions are local to the parent; <see cref="Position"/> reads and writes the world position.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private SceneObject? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _shown = true;
    private int _layer;
    private float _rotation;
    private BuiltShape? _built;

    private sealed record BuiltShape(SceneObject[] Children, bool Shown, string Tag);

    internal SceneObject(GameWorld world, string name)
    {
        World = world;
        Name = name;
    }

    public GameWorld World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            World.Physics.Registry.Moved(this);
        }
    }

    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation == value) return;
            _rotation = value;
            World.Physics.Registry.Moved(this);
        }
    }

    /// <summary>Set once the object has been destroyed; a destroyed object never comes back.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set when a destroy has been asked for; the object goes at the end of the frame.</summary>
    public bool DestroyRequested { get; internal set; }
    internal bool KeptAcrossScenes { get; private set; }
    internal bool Registered { get; set; }
    internal int Serial { get; set; }
    /// <summary>The pooled template this object is a copy of; its copies are kept when destroyed.</summary>
    internal ObjectTemplate? PooledFrom { get; set; }
    /// <summary>Waiting for physics to look at its bodies and colliders and those below it.</summary>
    internal bool PhysicsPending { get; set; }
    /// <summary>Set once a rectangle comes onto the object: its scale then moves where the interface shows it.</summary>
    internal bool HasUiRect { get; set; }
    /// <summary>The first of the drawing's motion records of this object, if it has any.</summary>
    internal Rendering.DrawnMotion? FirstMotion { get; set; }

    /// <summary>The object's own shown flag; <see cref="ActiveInHierarchy"/> also needs every parent shown.</summary>
    public bool ActiveSelf => _shown;
    public bool ActiveInHierarchy { get; private set; } = true;

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Bumped whenever code moves the object, so physics knows to teleport its body.</summary>
    internal int MoveStamp { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MoveStamp++;
            World.Physics.Registry.Moved(this);
            World.Motion.Moved(this);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            World.Physics.Registry.Moved(this);
            World.Motion.Moved(this);
            if (HasUiRect) World.Ui.PlacementChanged();
        }
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : _parent.Position + _parent.WorldScale * _localPosition;
        set
        {
            if (_parent is null) LocalPosition = value;
            else LocalPosition = SafeDivide(value - _parent.Position, _parent.WorldScale);
        }
    }

    /// <summary>Written by physics after a step: moves the object without marking it as moved by code.</summary>
    internal void SetPositionFromPhysics(float x, float y)
    {
        var world = Position;
        world.X = x;
        world.Y = y;
        _localPosition = _parent is null ? world : SafeDivide(world - _parent.Position, _parent.WorldScale);
        World.Motion.Moved(this);
    }

    public Vector3 WorldScale => _parent is null ? _localScale : _parent.WorldScale * _localScale;

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>Shows or hides the object; hiding ends the sequences of its components and those below it.</summary>
    public void SetActive(bool shown)
    {
        if (_shown == shown || IsDestroyed) return;
        _shown = shown;
        RefreshActive();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        var world = Position;
        _parent?._children.RemoveSame(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition) Position = world;
        // A new parent moves the object as surely as a new position does, even when the stamps of the two chains add up alike.
        MoveStamp++;
        World.Physics.Registry.Moved(this);
        World.Motion.Moved(this);
        World.Ui.LayoutChanged();
        RefreshActive();
    }

    /// <summary>Marks this object (and so its children) to survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (_parent is not null) _parent.KeepAcrossScenes();
        else KeptAcrossScenes = true;
    }

    public SceneObject Root => _parent is null ? this : _parent.Root;

    internal void RefreshActive()
    {
        var now = _shown && (_parent is null || _parent.ActiveInHierarchy) && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        World.Ui.ShownChanged(this);
        if (Registered) World.ActiveChanged(this, now);
        foreach (var child in _children) child.RefreshActive();
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.RemoveSame(this);
        _parent = null;
    }

    internal void ClearComponents() => _components.Clear();

    /// <summary>Notes how this pooled copy and everything below it were built, to bring them back so.</summary>
    internal void RecordBuilt()
    {
        _built = new BuiltShape(_children.ToArray(), _shown, Tag);
        for (var i = 0; i < _children.Count; i++) _children[i].RecordBuilt();
    }

    /// <summary>
    /// A pooled copy coming back has the children, tags and shown flags it was built with: a child that was
    /// hidden, retagged or destroyed on its own in its last life (a caught item's part) is back in its place.
    /// A child handed to another object that still lives stays there.
    /// </summary>
    internal void RestoreBuilt()
    {
        if (_built is null) return;
        _shown = _built.Shown;
        Tag = _built.Tag;
        _children.Clear();
        foreach (var child in _built.Children)
        {
            if (child._parent != this && !child.IsDestroyed) continue;
            child._parent = this;
            _children.Add(child);
            child.RestoreBuilt();
        }
    }

    /// <summary>A pooled copy coming back: alive again, shown as it was built.</summary>
    internal void Revive()
    {
        IsDestroyed = false;
        DestroyRequested = false;
        ActiveInHierarchy = _shown && (_parent is null || _parent.ActiveInHierarchy);
    }

    private static Vector3 SafeDivide(Vector3 v, Vector3 by) => new(
        by.X == 0 ? 0 : v.X / by.X,
        by.Y == 0 ? 0 : v.Y / by.Y,
        by.Z == 0 ? 0 : v.Z / by.Z);

    public override string ToString() => Name;
}
