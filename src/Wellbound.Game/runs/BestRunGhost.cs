using System.Numerics;
using Wellbound.Controls;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Runs;

/// <summary>
/// A see-through copy of the player that runs the level's best run along its drawn track, by level time,
/// so the player races their best. Drawn only: no body, no collider, nothing touches it. It moves with the
/// physics steps, so drawing smooths it between them as it does the player, takes the walk, run, jump or
/// idle pose its track's motion calls for (<see cref="GhostPoses"/>), faces the way it moves, stands still
/// where the track ends, and shows while the options' ghost is on (a change shows at once).
/// </summary>
public sealed class BestRunGhost : Component
{
    public const string ObjectName = "BestRunGhost";
    public const string SpriteName = "player_idle_0";

    /// <summary>Half see-through white: the player's own colours, faded.</summary>
    public const uint Tint = 0xFFFFFF80;

    public GhostTrack? Track;
    public GhostPoses? Poses;

    private SpriteRenderer? _renderer;
    private double _levelTime;

    /// <summary>Places the ghost of the level's best run, when the level keeps runs and a best run is kept.</summary>
    public static void Create(GameWorld world, LevelDescription level, SpriteLibrary sprites)
    {
        if (!level.IsTimed || BestRunFiles.Load(world.Prefs, level.RunName, world.Log) is not { } text) return;
        var track = GhostTrack.Parse(text);
        if (track.Count == 0) return;
        var obj = world.CreateObject(ObjectName);
        obj.Add(new SpriteRenderer { Sprite = sprites.Get(SpriteName), Order = Player.PlayerTemplate.SpriteOrder - 1, Tint = Tint });
        obj.Add(new BestRunGhost { Track = track, Poses = new GhostPoses(sprites) });
    }

    protected override void OnCreated()
    {
        _renderer = Get<SpriteRenderer>();
        Follow(0f);
    }

    protected override void OnFrame()
    {
        if (_renderer is not null) _renderer.Visible = PlayerOptions.In(World).Current.Ghost;
    }

    protected override void OnPhysicsStep()
    {
        _levelTime += Clock.FrameTime;
        Follow(Clock.FrameTime);
    }

    private void Follow(float step)
    {
        if (Track is null || _renderer is null) return;
        var (x, y) = Track.At((float)_levelTime);
        var was = Object.Position;
        var scale = Object.LocalScale;
        if (x != was.X) Object.LocalScale = new Vector3(x < was.X ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        Object.Position = new Vector3(x, y, was.Z);
        if (Poses is not null && step > 0f) _renderer.Sprite = Poses.At((x - was.X) / step, (y - was.Y) / step, _levelTime);
    }
}
