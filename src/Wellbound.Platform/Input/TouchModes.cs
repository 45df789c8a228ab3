namespace Wellbound.Platform.Input;

/// <summary>When the on-screen controls show (<see cref="OnScreenControlsFade"/>), as the options store it.</summary>
public static class TouchModes
{
    public const string Auto = "auto";
    public const string Always = "always";
    public const string Never = "never";

    public static readonly string[] All = { Auto, Always, Never };
}
