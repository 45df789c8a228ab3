namespace Wellbound.Platform.Rendering;

/// <summary>One laid-out line: characters [Start, End) of the text, drawn from (X, Y), its top-left corner.</summary>
public readonly record struct TextLine(int Start, int End, float X, float Y);
