using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Editor;

/// <summary>
/// Ctrl+S and SAVE: the map goes whole into its file, atomically. The first time it asks for a name and
/// makes a safe file name in the levels folder from it; a file already there is replaced only when the
/// player says so. A map its maker has cleared, saved as cleared, is marked cleared.
/// </summary>
public sealed class EditorSaving
{
    private readonly GameWorld _world;
    private readonly EditorCommands _commands;

    public EditorSaving(GameWorld world, EditorCommands commands)
    {
        _world = world;
        _commands = commands;
    }

    private EditorSession Session => _commands.Session;

    /// <summary>Saves, then does <paramref name="then"/> if the map was written.</summary>
    public void Save(Action? then)
    {
        if (Session.FilePath is { } path)
        {
            Write(path, then);
            return;
        }
        _commands.Names.Ask("SAVE AS", "Name this level (letters and digits make its file name):", "", NameEntry.MaxLength, name => SaveAs(name, then));
    }

    private void SaveAs(string name, Action? then)
    {
        if (MapFiles.SafeFileName(name) is not { } file)
        {
            _commands.Say("A level's name needs a letter or a digit. Not saved.");
            return;
        }
        if (LevelsFolder.Of(_world.Prefs) is not { } folder)
        {
            _commands.Say("Progress is kept in memory only (no preference file), so there is no levels folder to save in. Not saved.");
            return;
        }
        var path = Path.Combine(folder, file);
        if (File.Exists(path))
        {
            _commands.Question.Ask($"\"{file}\" is already in your levels folder. Replace it with this map?",
                ("REPLACE", () => Write(path, then)), ("CANCEL", () => _commands.Say("Not saved.")));
            return;
        }
        Write(path, then);
    }

    private void Write(string path, Action? then)
    {
        var text = EditorMapText.Write(Session.Map);
        if (MapFiles.Save(path, text) is { } fault)
        {
            _commands.Say($"{Path.GetFileName(path)} {fault}. Not saved.");
            return;
        }
        Session.FilePath = path;
        Session.SavedSerial = Session.History.Current;
        var cleared = ClearedLevels.MarkIfCleared(_world, Session, text);
        _commands.Say($"Saved {Path.GetFileName(path)}{(cleared ? ", cleared" : "")}.");
        then?.Invoke();
    }
}
