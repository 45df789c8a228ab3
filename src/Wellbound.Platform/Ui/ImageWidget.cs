namespace Wellbound.Platform.Ui;

/// <summary>
/// A sprite (or, without one, a plain rectangle of <see cref="Color"/>) stretched over the object's
/// rectangle. <see cref="Drawn"/> turns the drawing off while the object stays shown.
/// </summary>
public sealed class ImageWidget : UiWidget
{
    private float _fillAmount = 1f;

    public string? SpriteName { get; set; }
    public uint Color { get; set; } = UiColor.White;
    public bool Drawn { get; set; } = true;

    /// <summary>A drawn image catches the pointer, so what lies under it gets no clicks.</summary>
    public bool BlocksPointer { get; set; } = true;

    public FillMethod Fill { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>The part shown, 0 to 1, when <see cref="Fill"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of <paramref name="full"/> left after the fill, and the same part as fractions of the sprite.</summary>
    internal Rect Filled(Rect full, out Rect uv)
    {
        var a = Fill == FillMethod.None ? 1f : _fillAmount;
        uv = new Rect(0, 0, 1, 1);
        switch (Fill)
        {
            case FillMethod.Horizontal:
                uv = FillOrigin == FillOrigin.Start ? new Rect(0, 0, a, 1) : new Rect(1 - a, 0, a, 1);
                break;
            case FillMethod.Vertical:
                uv = FillOrigin == FillOrigin.Start ? new Rect(0, 1 - a, 1, a) : new Rect(0, 0, 1, a);
                break;
        }
        return new Rect(full.X + uv.X * full.Width, full.Y + uv.Y * full.Height, uv.Width * full.Width, uv.Height * full.Height);
    }
}
