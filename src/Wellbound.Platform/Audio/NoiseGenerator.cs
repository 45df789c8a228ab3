namespace Wellbound.Platform.Audio;

/// <summary>A small fixed-seed xorshift generator, so a noise recipe renders the same samples every time.</summary>
internal struct NoiseGenerator
{
    private const uint Seed = 0x9E3779B9;

    private uint _state;

    public static NoiseGenerator Create() => new() { _state = Seed };

    /// <summary>A level from −1 to 1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) / 8388607.5f - 1f;
    }
}
