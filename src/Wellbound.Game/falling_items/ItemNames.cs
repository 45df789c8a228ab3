namespace Wellbound.FallingItems;

/// <summary>
/// The eight kinds of falling item by the names of their templates. The catcher knows a caught item by its
/// copy's name, the template's followed by <see cref="CloneSuffix"/>.
/// </summary>
public static class ItemNames
{
    public const string Danger = "Danger";
    public const string Timer = "Timer";
    public const string Power = "Power";
    public const string Magnet = "Magnet";
    public const string Gift = "Gift";
    public const string Dynamite = "Dynamite";
    public const string Fire = "Fire";
    public const string Beans = "Beans";
    public const string CloneSuffix = "(Clone)";

    /// <summary>The tag every falling item carries, so the collector can tell items from everything else.</summary>
    public const string ItemTag = GameTags.SpawnItems;
}
