namespace Wellbound.Platform.Rendering;

/// <summary>One palette entry: the character that stands for it in sprite rows, its colour as 0xRRGGBBAA, and an optional name.</summary>
public readonly record struct PaletteColour(char Key, uint Rgba, string Name);
