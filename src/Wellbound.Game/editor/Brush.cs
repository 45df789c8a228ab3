namespace Wellbound.Editor;

/// <summary>What a click places: a palette piece with its values (none for the palette's own piece, a picked piece's values otherwise).</summary>
public sealed record Brush(string Template, IReadOnlyList<PieceValue> Values)
{
    public static Brush Of(string template) => new(template, Array.Empty<PieceValue>());

    public static Brush Of(EditorLegendEntry entry) => new(entry.Template, entry.Values);
}
