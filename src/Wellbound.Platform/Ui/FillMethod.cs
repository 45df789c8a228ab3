namespace Wellbound.Platform.Ui;

/// <summary>How an image's fill amount cuts it: not at all, or along one axis from its <see cref="FillOrigin"/>.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
}
