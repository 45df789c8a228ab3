namespace Wellbound.Platform.Audio;

public enum SoundCommandKind
{
    Play,
    Stop,
}

/// <summary>What the game asked of a sound source this frame, for the audio device to carry out.</summary>
public readonly record struct SoundCommand(SoundCommandKind Kind, SoundSource Source);
