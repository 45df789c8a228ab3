using Wellbound.Platform.Core;

namespace Wellbound.Platform.Audio;

/// <summary>
/// The world's sound output. Sources ask it to play; it records every play and hands the commands to
/// whatever audio device is attached (none headless). <see cref="PauseAll"/> pauses all output; the
/// options' volumes scale it, the loops (the music) apart from the effects.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameWorld _world;
    // Room for more sounds started in one frame than a level ever starts.
    private readonly List<SoundCommand> _commands = new(32);
    private readonly PlayRecord _played = new();

    internal AudioSystem(GameWorld world) => _world = world;

    public bool PauseAll { get; set; }

    /// <summary>What a source plays at: its own volume times the options' music volume (a loop) or effects volume.</summary>
    public float VolumeOf(SoundSource source)
    {
        var options = _world.Options.Engine;
        return Math.Clamp(source.Volume * (source.Loop ? options.MusicVolume : options.EffectsVolume), 0f, 1f);
    }

    public PlayRecord Played => _played;

    /// <summary>Commands of the current frame; the device drains them after the frame.</summary>
    public IReadOnlyList<SoundCommand> PendingCommands => _commands;

    internal void Play(SoundSource source)
    {
        _commands.Add(new SoundCommand(SoundCommandKind.Play, source));
        _played.Add(new PlayedSound(source.Object.Name, source.Clip?.Name ?? "", _world.Clock.Frame));
    }

    /// <summary>A scene loads: room for its plays is made now rather than in one of its frames.</summary>
    internal void MakeRoom() => _played.MakeRoom();

    internal void Stop(SoundSource source) => _commands.Add(new SoundCommand(SoundCommandKind.Stop, source));

    /// <summary>The device reads the frame's commands through this, then they are dropped.</summary>
    public Action<IReadOnlyList<SoundCommand>>? Device { get; set; }

    internal void EndFrame()
    {
        if (_commands.Count == 0) return;
        Device?.Invoke(_commands);
        _commands.Clear();
    }
}
