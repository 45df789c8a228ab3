using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Input;

/// <summary>A pointer holding an on-screen control, and where the pointer is now.</summary>
internal struct PointerClaim
{
    public int Pointer;
    public Component? Owner;
    public int Control;
    public Vector2 At;
}
