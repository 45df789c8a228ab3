using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Editor;

/// <summary>
/// The well of a test-play: the player standing in it and holding "Sit" ends the play, as in a level,
/// but stores nothing; a play from the level's start to here clears the map as it stands.
/// </summary>
public sealed class TestPlayGoal : Component
{
    public SceneObject? PlayerCheck;
    public LayerMask PlayerLayer;
    public TestPlayRun? Run;

    protected override void OnFrame()
    {
        var check = PlayerCheck ?? throw new InvalidOperationException($"{this} has no player check");
        if (!LevelGoal.FindsPlayer(Physics, check, PlayerLayer) || !VirtualButtons.IsHeld("Sit")) return;
        var session = EditorSession.Of(World);
        var fromStart = session is { TestPlayFrom: null };
        if (fromStart && Run is not null) Run.Cleared(session!);
        var time = Run is null ? "" : $" in {Run.LevelTime:0.00} s";
        TestPlayReturn.ToEditor(World, fromStart ? $"Cleared{time}: the well reached from the start." : $"The well reached{time} (from a cell: play from the start to clear the map).");
    }
}
