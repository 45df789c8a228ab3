namespace Wellbound.Platform.Ui;

/// <summary>Colours as 0xRRGGBBAA, the same packing the sprites use.</summary>
public static class UiColor
{
    public const uint White = 0xFFFFFFFF;
    public const uint Black = 0x000000FF;
    public const uint Clear = 0x00000000;

    /// <summary>Channel by channel product, as a tint darkens a colour.</summary>
    public static uint Multiply(uint a, uint b)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var product = ((a >> shift) & 0xFF) * ((b >> shift) & 0xFF);
            result |= ((product + 127) / 255) << shift;
        }
        return result;
    }
}
