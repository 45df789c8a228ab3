using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Tests.Enemies;

/// <summary>A stand-in for what a house drops: it notes where each copy appears and does nothing else.</summary>
internal sealed class SpawnNote : Component
{
    public required List<Vector3> Into { get; init; }

    protected override void OnCreated() => Into.Add(Object.Position);

    public static ObjectTemplate Template(List<Vector3> into) => new("FireBall", obj => obj.Add(new SpawnNote { Into = into }));
}
