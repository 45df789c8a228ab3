namespace Wellbound.Platform.Ads;

/// <summary>Whether the advertising service shows its stand-in cards or none, as the options store it.</summary>
public static class AdModes
{
    public const string StandIn = "stand-in";
    public const string Off = "off";

    public static readonly string[] All = { StandIn, Off };
}
