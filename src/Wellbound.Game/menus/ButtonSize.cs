using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>Marks the menu's main buttons; it does nothing.</summary>
public sealed class ButtonSize : Component
{
}
