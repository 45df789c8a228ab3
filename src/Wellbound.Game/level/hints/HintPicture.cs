using System.Numerics;

namespace Wellbound.Level.Hints;

/// <summary>One sprite of a hint panel's picture: its size on screen and its centre's offset from the picture's centre.</summary>
public readonly record struct HintPicture(string Sprite, Vector2 Size, Vector2 Offset);
