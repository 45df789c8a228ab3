using Raylib_cs;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;
using Wellbound.Platform.Options;

namespace Wellbound.Desktop;

/// <summary>
/// Plays the game's sounds. Each clip is rendered from its recipe once; each source plays through its
/// own voice on the clip's samples, so stopping one source leaves the others sounding. Play restarts a
/// voice, looping sources start again when they end, and the world's pause-all holds every voice.
/// Without a sound device the game runs silent.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private readonly GameWorld _world;
    private readonly Dictionary<SoundClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundSource, AudioVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private bool _paused;
    // The options last applied to the voices: a new record means the player moved a volume.
    private EngineOptions? _volumesFrom;

    public AudioDevice(GameWorld world, SoundLibrary sounds)
    {
        _world = world;
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            world.Log.Warning("no sound device could be opened; the game runs without sound");
            return;
        }
        foreach (var clip in sounds.All) Build(clip);
    }

    public bool Ready { get; }

    /// <summary>Carries out one frame's play and stop commands (the world's audio device hook).</summary>
    public void Apply(IReadOnlyList<SoundCommand> commands)
    {
        if (!Ready) return;
        for (var i = 0; i < commands.Count; i++)
        {
            var source = commands[i].Source;
            if (commands[i].Kind == SoundCommandKind.Stop)
            {
                if (_voices.TryGetValue(source, out var stopped))
                {
                    Raylib.StopSound(stopped.Sound);
                    stopped.Wanted = false;
                }
                continue;
            }
            if (VoiceOf(source) is not { } voice) continue;
            Raylib.StopSound(voice.Sound);
            Raylib.SetSoundVolume(voice.Sound, _world.Audio.VolumeOf(source));
            Raylib.PlaySound(voice.Sound);
            if (_paused) Raylib.PauseSound(voice.Sound);
            voice.Wanted = true;
        }
    }

    /// <summary>
    /// After each frame: follows pause-all (and holds every sound while the game is suspended), restarts
    /// finished loops and lets go of destroyed sources.
    /// </summary>
    public void Update(bool suspended = false)
    {
        if (!Ready) return;
        var pause = _world.Audio.PauseAll || suspended;
        var pauseChanged = pause != _paused;
        _paused = pause;
        var options = _world.Options.Engine;
        var volumesChanged = !ReferenceEquals(options, _volumesFrom);
        _volumesFrom = options;
        foreach (var (source, voice) in _voices)
        {
            if (source.IsDestroyed)
            {
                Raylib.UnloadSoundAlias(voice.Sound);
                _voices.Remove(source);
                continue;
            }
            if (!voice.Wanted) continue;
            if (volumesChanged) Raylib.SetSoundVolume(voice.Sound, _world.Audio.VolumeOf(source));
            if (pauseChanged)
            {
                if (pause) Raylib.PauseSound(voice.Sound);
                else Raylib.ResumeSound(voice.Sound);
            }
            if (pause || Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (source.Loop)
            {
                Raylib.SetSoundVolume(voice.Sound, _world.Audio.VolumeOf(source));
                Raylib.PlaySound(voice.Sound);
            }
            else
            {
                voice.Wanted = false;
            }
        }
    }

    private AudioVoice? VoiceOf(SoundSource source)
    {
        if (source.Clip is not { } clip) return null;
        if (_voices.TryGetValue(source, out var voice) && ReferenceEquals(voice.Clip, clip)) return voice;
        if (voice is not null) Raylib.UnloadSoundAlias(voice.Sound);
        if (!_clips.TryGetValue(clip, out var sound) && !Build(clip, out sound))
        {
            _voices.Remove(source);
            return null;
        }
        voice = new AudioVoice(clip, Raylib.LoadSoundAlias(sound));
        _voices[source] = voice;
        return voice;
    }

    private void Build(SoundClip clip) => Build(clip, out _);

    private bool Build(SoundClip clip, out Sound sound)
    {
        sound = default;
        if (clip.Recipe is not { } recipe) return false;
        var wav = WavWriter.ToWav(SoundSynth.Render(recipe), SoundSynth.DefaultSampleRate);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _clips[clip] = sound;
        return true;
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in _voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
