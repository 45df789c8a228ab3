namespace Wellbound.Platform.Ads;

/// <summary>Where on the screen the banner sits.</summary>
public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Center,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
