namespace Wellbound.Level.Pause;

/// <summary>A scene that answers Escape itself, whatever the Escape option says (the level editor, which must never lose a player's work to it).</summary>
public interface IKeepsEscape
{
}
