using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>Keeps the menu's object tagged "AB" out of the way while a menu panel is open.</summary>
public sealed class ButtonRemover : Component
{
    /// <summary>True while a main-menu panel is open; the menu raises it on opening and lowers it on the way out.</summary>
    public static bool ABOpen;
}
