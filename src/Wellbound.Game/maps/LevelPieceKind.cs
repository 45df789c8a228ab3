namespace Wellbound.Maps;

public enum LevelPieceKind
{
    /// <summary>A tile that stands: drawn per cell; its runs merge into chain colliders.</summary>
    Solid,

    /// <summary>A trigger area: each horizontal run of its cells becomes one object with one box trigger.</summary>
    Zone,

    /// <summary>An object placed at its cell.</summary>
    Piece,
}
