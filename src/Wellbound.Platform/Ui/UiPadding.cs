namespace Wellbound.Platform.Ui;

/// <summary>Space kept free inside a container's edges, in pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public static UiPadding All(float pixels) => new(pixels, pixels, pixels, pixels);
}
