namespace Wellbound.Level.Ending;

/// <summary>How a run of a level ended short of its well: in which scene, what happened and at what time on the level's clock.</summary>
public sealed record RunEnd(string Scene, string What, float Seconds)
{
    /// <summary>The level as the menu names it: the three shipped levels by their number, any other by its scene.</summary>
    public string LevelName => Scene switch
    {
        "Level1" => "Level 1",
        "Level2" => "Level 2",
        "GamePlay" => "Level 3",
        _ => Scene,
    };

    /// <summary>"Level 1: in the water at 0:24": whole seconds, as the clock showed them.</summary>
    public string Text
    {
        get
        {
            var whole = (int)Seconds;
            return $"{LevelName}: {What} at {whole / 60}:{whole % 60:00}";
        }
    }
}
