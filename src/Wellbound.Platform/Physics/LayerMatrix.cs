using nkast.Aether.Physics2D.Dynamics;

namespace Wellbound.Platform.Physics;

/// <summary>
/// Which layers collide with which: row i holds one bit for every layer that layer i meets. Fixtures carry
/// their layer as Aether's collision category and their row as its mask, so Aether does the filtering.
/// </summary>
internal sealed class LayerMatrix
{
    private readonly int[] _rows = new int[Layers.Count];

    public LayerMatrix() => Array.Fill(_rows, -1);

    /// <summary>Bumped at every change, so fixtures know to take their new mask.</summary>
    public int Version { get; private set; }

    public bool Collide(int a, int b) => (_rows[a] & (1 << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        Layers.CheckIndex(a);
        Layers.CheckIndex(b);
        if (Collide(a, b) == collide) return;
        if (collide)
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
        else
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
        Version++;
    }

    /// <summary>Gives a fixture the category and mask of the layer; Aether re-filters its contacts on a change.</summary>
    public void Apply(Fixture fixture, int layer)
    {
        var category = (Category)(1 << layer);
        var mask = (Category)_rows[layer];
        if (fixture.CollisionCategories != category) fixture.CollisionCategories = category;
        if (fixture.CollidesWith != mask) fixture.CollidesWith = mask;
    }
}
