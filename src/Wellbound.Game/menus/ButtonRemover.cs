using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// Keeps the object tagged "AB" out of the way while a main-menu panel is open, and everywhere but the
/// main menu (the scene at index 0).
/// </summary>
public sealed class ButtonRemover : Component
{
    public const string Tag = GameTags.AB;

    /// <summary>True while a main-menu panel is open; the menu raises it on opening and lowers it on the way out.</summary>
    public static bool ABOpen;

    public SceneObject? Button;

    protected override void OnCreated() => Button = FindWithTag(Tag);

    protected override void OnFrame()
    {
        var button = Button ?? throw new InvalidOperationException($"no active object tagged \"{Tag}\" when {nameof(ButtonRemover)} was made");
        button.SetActive(Scenes.CurrentIndex == 0 && !ABOpen);
    }
}
