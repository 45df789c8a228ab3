using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;

namespace Wellbound.Runs;

/// <summary>
/// Records a level run from the frame its scene starts, never changing play: the level's start gives it
/// the run's seed (<see cref="LevelSeed"/>); it notes the game time already gathered toward the next
/// physics step, so a re-play in a game started with that seed and that leftover takes the same steps.
/// Each frame it keeps the real frame time, the input the frame applied and where the player is. It
/// outlives its level by one scene: the level's results screen keeps the run when the time is a new best
/// (<see cref="KeepAsBest"/>); on the first frame of any other scene, or when a new level start replaces
/// it, it goes.
/// </summary>
public sealed class LevelRunRecorder : Component
{
    public const string ObjectName = "LevelRunRecorder";

    private ClassWide<LevelRunRecorder> Ref => World.ClassWide.Reference<LevelRunRecorder>();

    private readonly RunRecording _recording;
    private SceneObject? _player;
    private double _levelTime;
    private bool _tooLong;


    public LevelDescription Level { get; }
    public string Scene => Level.Scene;
    public int Seed { get; }
    public double PhysicsLeftover { get; private set; }
    public float Lives { get; private set; }
    public bool ForgivingJumps { get; private set; }
    public bool Hints { get; private set; }
    public int Frames => _recording.FrameTimes.Count;

    /// <summary>Level time since the start: the frame times as the level's clock adds them.</summary>
    public float LevelTime => (float)_levelTime;

    /// <summary>Starts recording a run of <paramref name="level"/> from <paramref name="seed"/>, the seed its start gave the generator.</summary>
    public static void Create(GameWorld world, LevelDescription level, int seed)
    {
        // A level started over (the recorder of its last run still alive) records into that run's room.
        var recording = world.Instance<LevelRunRecorder>()?._recording.Restarted() ?? new RunRecording();
        world.CreateObject(ObjectName).Add(new LevelRunRecorder(recording, level, seed));
    }

    private LevelRunRecorder(RunRecording recording, LevelDescription level, int seed)
    {
        _recording = recording;
        Level = level;
        Seed = seed;
    }

    protected override void OnCreated()
    {
        if (Ref.Value is { } earlier && earlier != this) Destroy(earlier.Object);
        Ref.Value = this;
        Object.KeepAcrossScenes();
        PhysicsLeftover = Clock.PhysicsLeftover;
        Lives = Prefs.GetFloat(PrefKeys.PlayerCount);
        var options = PlayerOptions.In(World).Current;
        ForgivingJumps = options.ForgivingJumps;
        Hints = options.Hints;
        StartingInput();
    }

    protected override void OnFrame()
    {
        if (Scenes.Current != Scene || Ref.Value != this)
        {
            Destroy(Object);
            return;
        }
        if (_tooLong) return;
        var frameTimes = _recording.FrameTimes;
        var frame = frameTimes.Count;
        frameTimes.Add(Clock.RealFrameTime);
        var applied = Input.AppliedThisFrame;
        for (var i = 0; i < applied.Count; i++) _recording.Events.Add(new RecordedEvent(frame, applied[i]));
        _levelTime += Clock.ScaledFrameTime;
        if (_player is null || _player.IsDestroyed) _player = FindWithTag(GameTags.Player);
        var track = _recording.Track;
        if (_player is not null && (Clock.ScaledFrameTime > 0f || track.Count == 0))
            track.Add(new TrackPoint((float)_levelTime, _player.Position.X, _player.Position.Y));
        var limits = RunLimits.Default;
        _tooLong = frameTimes.Count >= limits.MaxFrames || _levelTime > limits.MaxLevelSeconds;
    }

    /// <summary>
    /// Called by the results screen that has just stored a new best time: writes this run as the level's
    /// best, with the time and the power the well stored. Only the results screen of this run's level
    /// counts; a run past the limits a re-play allows is not kept.
    /// </summary>
    public void KeepAsBest()
    {
        if (Level.Keys is not { } keys || Scenes.Current != Level.ResultsScene) return;
        if (_tooLong)
        {
            Log.Warning($"the run of {Scene} is too long to keep");
            return;
        }
        var minutes = Prefs.GetFloat(keys.Minute);
        var seconds = Prefs.GetFloat(keys.Second);
        BestRunFiles.Save(Prefs, Level.RunName, Text(minutes, seconds, Prefs.GetInt(keys.Power)), Wellbound.Level.Flow.LevelTime.Length(minutes, seconds), Log);
    }

    /// <summary>The run so far as a run file, claiming the given time and power.</summary>
    public string Text(float minutes, float seconds, int power) =>
        RunFileText.Write(new RunHeader(GameVersion.Text, Scene, Seed, PhysicsLeftover, Lives, ForgivingJumps, Hints, minutes, seconds, power, Frames) { Map = Level.MapId },
            _recording.FrameTimes, _recording.Events, _recording.Track);

    // What is already held when the level starts plays from its first frame.
    private void StartingInput()
    {
        if (Input.StickX != 0f) _recording.Events.Add(new RecordedEvent(0, InputEvent.StickTo(Input.StickX)));
        foreach (var name in VirtualButtons.Names)
            if (VirtualButtons.IsHeld(name)) _recording.Events.Add(new RecordedEvent(0, InputEvent.HoldButton(name)));
    }
}
