using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Level.Flow;

/// <summary>
/// What every results screen shares: the level it shows, read from its keys on the first frame, the run
/// of that level it keeps when the time is a new best, and the ways on: to the next level, to the menu,
/// or to a clean slate, which also deletes every level's best run.
/// </summary>
public abstract class LevelResults : Component
{
    public LevelDescription? Level;
    public GameLevels? Levels;

    /// <summary>The recorder of the run that just ended, if one came along from the level.</summary>
    public LevelRunRecorder? Run;

    public void MainMenuButton() => Scenes.Load(SceneNames.MainMenu);

    /// <summary>On to the level after this one; a last level offers no such button.</summary>
    public void NextLevel()
    {
        var next = Required(Level, nameof(Level)).Next ?? throw new InvalidOperationException($"no level follows {Level!.Scene}");
        Scenes.Load(next);
    }

    /// <summary>The time just stored, minutes then seconds, from the level's time keys.</summary>
    protected (float Minutes, float Seconds) StoredTime()
    {
        var keys = Keys();
        return (Prefs.GetFloat(keys.Minute), Prefs.GetFloat(keys.Second));
    }

    protected void Show(float minutes, float seconds, ResultTexts texts) => ResultsBoard.Show(Prefs, Keys(), minutes, seconds, texts, Run);

    /// <summary>Every stored key but the achievements' and every level's best run go; the numbers on screen stay as they are.</summary>
    protected void EraseProgress()
    {
        ProgressReset.EraseAll(World, Required(Levels, nameof(Levels)));
    }

    private LevelKeys Keys()
    {
        var level = Required(Level, nameof(Level));
        return level.Keys ?? throw new InvalidOperationException($"{level.Scene} keeps no times to show");
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has no {field}");
}
