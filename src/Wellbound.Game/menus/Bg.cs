using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>Marks a scene's background; it does nothing.</summary>
public sealed class Bg : Component
{
}
