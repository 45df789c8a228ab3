/*
 * Compares WavWriter's output byte for byte with a header and samples spelled out here, then
 * checks the sizes when there are no samples.
 */
using Wellbound.Platform.Audio;

namespace Wellbound.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void The_file_is_a_mono_16_bit_pcm_riff_wave_with_little_endian_samples()
    {
        var bytes = WavWriter.ToWav(new short[] { 1, -2, 0x1234 }, 22050);

        // The RIFF size is 36 + 6 = 42: the rest of the header plus three samples of 2 bytes. The
        // rate 22050 is 0x5622, low byte first; bytes per second are 22050 × 2 = 44100, or 0xAC44.
        byte[] expected =
        {
            (byte)'R', (byte)'I', (byte)'F', (byte)'F', 42, 0, 0, 0,
            (byte)'W', (byte)'A', (byte)'V', (byte)'E',
            (byte)'f', (byte)'m', (byte)'t', (byte)' ', 16, 0, 0, 0,
            1, 0, 1, 0,
            0x22, 0x56, 0, 0,
            0x44, 0xAC, 0, 0,
            2, 0, 16, 0,
            (byte)'d', (byte)'a', (byte)'t', (byte)'a', 6, 0, 0, 0,
            1, 0, 0xFE, 0xFF, 0x34, 0x12,
        };
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void No_samples_still_make_a_complete_header()
    {
        var bytes = WavWriter.ToWav(Array.Empty<short>(), 44100);
        Assert.Equal(44, bytes.Length); // a WAV header is 44 bytes
        Assert.Equal(36, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(0, BitConverter.ToInt32(bytes, 40));
    }
}
