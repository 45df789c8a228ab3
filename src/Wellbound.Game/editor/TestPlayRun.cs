using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;

namespace Wellbound.Editor;

/// <summary>
/// Records a test-play as a replay from its first frame: it reseeds the shared generator with a seed of
/// its own, as a level run does, and keeps every frame's input, so the play that clears a map is kept.
/// Escape, the player's death a second after it begins, or a fall below the map (which may have no loss
/// zone) ends the play.
/// </summary>
public sealed class TestPlayRun : Component, Level.Pause.IKeepsEscape
{
    public const float DeathShown = 1f;

    private ReplayRecorder _recorder = null!;
    private int _frame;
    private double _levelTime;
    private float _deadFor = -1f;

    public const float FallBelow = 3f;

    public string MapText = "";

    /// <summary>The world height of the map's bottom edge.</summary>
    public float Bottom;

    private SceneObject? _player;
    public float LevelTime => (float)_levelTime;

    protected override void OnCreated()
    {
        var seed = Rng.Range(0, int.MaxValue);
        Rng.Seed(seed);
        var options = System.Text.Json.Nodes.JsonNode.Parse(World.Options.ToJson())!.ToJsonString();
        _recorder = new ReplayRecorder(new RecordingHeader(Scenes.Current, seed, Prefs.ToJson(indented: false), options));
    }

    protected override void OnFrame()
    {
        _recorder.Capture(_frame++, Input.AppliedThisFrame);
        _levelTime += Clock.ScaledFrameTime;
        if (Input.KeyWentDown(Platform.Input.Key.Escape))
        {
            TestPlayReturn.ToEditor(World, "Test-play ended.");
            return;
        }
        _player ??= FindWithTag("Player");
        if (_player is not null && _player.Position.Y < Bottom - FallBelow)
        {
            TestPlayReturn.ToEditor(World, "The player fell out of the level.");
            return;
        }
        if (!ClassWideFlags.Of(World).IsPlayerDead) return;
        if (_deadFor < 0f) _deadFor = 0f;
        _deadFor += Clock.ScaledFrameTime;
        if (_deadFor >= DeathShown) TestPlayReturn.ToEditor(World, "The player died.");
    }

    /// <summary>The map as played is cleared by its maker; the run that did it goes with it.</summary>
    public void Cleared(EditorSession session)
    {
        session.ClearedText = MapText;
        session.ClearingRun = $"#! map {Maps.MapId.Of(MapText)}\n" + _recorder.Text;
    }

}
