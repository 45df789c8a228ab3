using Wellbound.Platform.Core;

namespace Wellbound.Platform.Audio;

/// <summary>A per-object sound player with an authored clip; playing restarts the clip from its beginning.</summary>
public sealed class SoundSource : Component
{
    private double _startedAt = double.NegativeInfinity;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnCreate { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Playing until the clip ends (by game clock; a looping clip until stopped).</summary>
    public bool IsPlaying => Clip is not null && (Loop ? _startedAt > double.NegativeInfinity
        : World.Clock.RealNow - _startedAt < Clip.Duration);

    protected override void OnCreated()
    {
        if (PlayOnCreate) Play();
    }

    public void Play()
    {
        if (Clip is null) return;
        _startedAt = World.Clock.RealNow;
        World.Audio.Play(this);
    }

    public void Stop()
    {
        _startedAt = double.NegativeInfinity;
        World.Audio.Stop(this);
    }

    internal override void ActivityChanged(bool active)
    {
        if (!active && _startedAt > double.NegativeInfinity) Stop();
    }
}
