namespace Wellbound.Platform.Input;

/// <summary>The modifier keys held with a key (<c>Ctrl+Z</c>, <c>Shift+F5</c>): each is its left-hand key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Control = 1,
    Shift = 2,
    Alt = 4,
}
