using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Wellbound.Platform.Physics;

/// <summary>
/// A line through <see cref="Points"/> (object-local, before <see cref="Collider.Offset"/>), closed when
/// <see cref="Loop"/> is set. Level ground is one chain per run of solid cells: a box sliding along a chain
/// never catches on the seams the way it does on a row of boxes.
/// </summary>
public sealed class ChainCollider : Collider
{
    private IReadOnlyList<Vector2> _points = Array.Empty<Vector2>();
    private bool _loop;

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value ?? throw new ArgumentNullException(nameof(value));
            ShapeChanged();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in ShapeFrame frame)
    {
        if (_points.Count < (_loop ? 3 : 2)) return null;
        var vertices = new Vertices(_points.Count);
        for (var i = 0; i < _points.Count; i++) vertices.Add(frame.Place(Offset + _points[i]).ToAether());
        return new ChainShape(vertices, _loop);
    }

    internal override void Extent(in ShapeFrame frame, out Vector2 min, out Vector2 max)
    {
        if (_points.Count == 0)
        {
            min = max = frame.Place(Offset);
            return;
        }
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < _points.Count; i++)
        {
            var p = frame.Place(Offset + _points[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
