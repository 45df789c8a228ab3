/*
 * Holds fixed colours as red, green, blue and alpha bytes, with helpers that unpack a packed
 * colour and scale an alpha.
 */
using Raylib_cs;

namespace Wellbound.Desktop;

/// <summary>The window's own colours (sky, bars, on-screen controls) and the 0xRRGGBBAA conversion.</summary>
public static class Colours
{
    public static readonly Color Sky = new(135, 196, 235, 255);
    public static readonly Color Bars = new(0, 0, 0, 255);
    public static readonly Color Text = new(250, 250, 245, 255);
    public static readonly Color Border = new(18, 26, 44, 255);
    public static readonly Color ControlBase = new(255, 255, 255, 70);
    public static readonly Color ControlKnob = new(255, 255, 255, 150);
    public static readonly Color ControlPressed = new(255, 255, 255, 200);
    public static readonly Color ControlRim = new(20, 24, 36, 160);

    /// <summary>
    /// Each cast keeps the low eight bits after the shift: 0xFF8000C0 gives 255, 128, 0, 192.
    /// </summary>
    public static Color FromRgba(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    /// <summary>
    /// Scales the colour's own alpha rather than replacing it: 70 at 0.5 becomes 35. The clamp
    /// keeps the product within a byte.
    /// </summary>
    public static Color Faded(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));
}
