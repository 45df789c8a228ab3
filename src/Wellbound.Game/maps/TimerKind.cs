namespace Wellbound.Maps;

/// <summary>
/// The clock that times a level, which also decides the well that reads it and the results screen that
/// shows its time, as each shipped level has its own.
/// </summary>
public enum TimerKind
{
    /// <summary>No clock, no well, no results: a level to try the controls in.</summary>
    None,

    /// <summary>Level 1's own clock (<c>TimerScriptLevel1</c>), its well <c>WellScriptLevel1</c>, results <c>WinScriptLevel1</c>.</summary>
    Level1,

    /// <summary>The shared clock (<c>TimerScript</c>) read by level 2's well <c>WellScriptLevel2</c>; results <c>WinScriptLevel2</c>.</summary>
    Level2,

    /// <summary>The shared clock read by <c>WellScript</c>; results <c>WInScript</c>: level 3's, and any level added later.</summary>
    Standard,
}
