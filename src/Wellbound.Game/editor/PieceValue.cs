namespace Wellbound.Editor;

/// <summary>One <c>key=value</c> of a legend line, as the editor keeps it.</summary>
public readonly record struct PieceValue(string Key, string Text);
