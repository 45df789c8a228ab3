namespace Wellbound.Level.Ending;

/// <summary>How a run of a level ended short of its well: in which scene and level, what happened and at what time on the level's clock.</summary>
public sealed record RunEnd(string Scene, string LevelName, string What, float Seconds)
{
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
