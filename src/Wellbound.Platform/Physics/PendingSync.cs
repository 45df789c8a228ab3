using Wellbound.Platform.Core;

namespace Wellbound.Platform.Physics;

/// <summary>
/// What has changed since the last sync: bodies that need an Aether body, colliders whose shape, trigger
/// flag or registration changed, and objects moved, scaled, turned, re-layered or re-parented by code
/// (each stands for every body and collider on it and below it). <see cref="Collect"/> turns the objects
/// into the colliders and anchors to look at, each list in the order the registry first saw its items,
/// so a sync by change does the same work in the same order as a sync of everything would.
/// </summary>
internal sealed class PendingSync
{
    private static readonly Comparison<PhysicsBody> ByBodySerial = static (a, b) => a.RegistrySerial.CompareTo(b.RegistrySerial);
    private static readonly Comparison<Collider> ByColliderSerial = static (a, b) => a.Link.Serial.CompareTo(b.Link.Serial);
    private static readonly Comparison<BodyAnchor> ByAnchorSerial = static (a, b) => a.Serial.CompareTo(b.Serial);

    // Room for a busy frame from the start, so that a first turn or a first spawn in a level grows nothing.
    private const int Room = 64;

    private readonly List<SceneObject> _moved = new(Room);

    public List<PhysicsBody> Bodies { get; } = new(Room);
    public List<Collider> Colliders { get; } = new(Room);
    public List<BodyAnchor> Anchors { get; } = new(Room);

    public bool IsEmpty => _moved.Count == 0 && Bodies.Count == 0 && Colliders.Count == 0;

    public void Moved(SceneObject obj)
    {
        if (obj.PhysicsPending) return;
        obj.PhysicsPending = true;
        _moved.Add(obj);
    }

    public void Add(PhysicsBody body)
    {
        if (body.SyncPending) return;
        body.SyncPending = true;
        Bodies.Add(body);
    }

    public void Add(Collider collider)
    {
        if (collider.Link.Pending) return;
        collider.Link.Pending = true;
        Colliders.Add(collider);
    }

    /// <summary>Gathers what the moved objects carry, then orders every list by first sight.</summary>
    public void Collect()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var obj = _moved[i];
            obj.PhysicsPending = false;
            CollectBelow(obj);
        }
        _moved.Clear();
        Bodies.Sort(ByBodySerial);
        Colliders.Sort(ByColliderSerial);
        Anchors.Sort(ByAnchorSerial);
    }

    public void Clear()
    {
        for (var i = 0; i < Bodies.Count; i++) Bodies[i].SyncPending = false;
        for (var i = 0; i < Colliders.Count; i++) Colliders[i].Link.Pending = false;
        for (var i = 0; i < Anchors.Count; i++) Anchors[i].Pending = false;
        Bodies.Clear();
        Colliders.Clear();
        Anchors.Clear();
    }

    private void CollectBelow(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Collider collider when collider.Link.Serial != 0:
                    Add(collider);
                    if (collider.Link.Own is { } own) Add(own);
                    break;
                case PhysicsBody { Anchor: { } anchor }:
                    Add(anchor);
                    break;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) CollectBelow(children[i]);
    }

    private void Add(BodyAnchor anchor)
    {
        if (anchor.Pending) return;
        anchor.Pending = true;
        Anchors.Add(anchor);
    }
}
