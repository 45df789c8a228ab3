/*
 * Checks the volume the audio system works out for a source: its own volume times the option for
 * its kind, held to at most 1. Looping sources follow the music option, others the effects option.
 */
using Wellbound.Controls;
using Wellbound.Platform.Audio;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Audio;

public class VolumeTests
{
    /// <summary>
    /// The third row gives 0.8 × 0.25 = 0.2; the last gives 2 × 1 = 2, cut to 1.
    /// </summary>
    [Theory]
    // the source's own volume, whether it loops (the music), the options' music and effects volumes, what plays
    [InlineData(1f, true, 0.5f, 1f, 0.5f)]
    [InlineData(1f, false, 0.5f, 1f, 1f)]
    [InlineData(0.8f, false, 1f, 0.25f, 0.2f)]
    [InlineData(0.8f, true, 0f, 1f, 0f)]
    [InlineData(2f, false, 1f, 1f, 1f)]
    public void The_music_volume_scales_the_loops_and_the_effects_volume_everything_else(float own, bool loop, float music, float effects, float expected)
    {
        var host = TestScene.Host(w => w.CreateObject("Speaker").Add(new SoundSource { Volume = own, Loop = loop }));
        PlayerOptions.In(host.World).Change(o => o with { MusicVolume = music, EffectsVolume = effects });

        var source = host.World.Find("Speaker")!.Get<SoundSource>()!;

        Assert.Equal(expected, host.World.Audio.VolumeOf(source), 5);
    }
}
