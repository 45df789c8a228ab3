using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// Keeps the object tagged "AB" out of the way while a main-menu panel is open, and everywhere but the
/// main menu (the scene at index 0).
/// </summary>
public sealed class ButtonRemover : Component
{
    public const string Tag = GameTags.AB;


    public SceneObject? Button;

    protected override void OnCreated() => Button = FindWithTag(Tag);

    protected override void OnFrame()
    {
        var button = Button ?? throw new InvalidOperationException($"no active object tagged \"{Tag}\" when {nameof(ButtonRemover)} was made");
        button.SetActive(Scenes.CurrentIndex == 0 && !ClassWideFlags.Of(World).ABOpen);
    }
}
