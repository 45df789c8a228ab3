using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Hints;

/// <summary>
/// A hint scroll: while the player stands in its area a button offers to open it; the hint then pages
/// through four texts with next buttons and closes with OK, or when the player walks away. Texts are
/// switched by enabling them, pictures by their drawn flag, buttons by showing their objects. The page
/// lives only in what is drawn and shown, and time keeps running throughout. The player is in the area
/// while any of its colliders is: crouching takes the head's collider away, not the player.
/// </summary>
public sealed class ScrollScripts : Component
{
    public TextWidget? Hint;
    public ImageWidget? HintBackImage;
    public TextWidget? Info;
    public TextWidget? Info2;
    public TextWidget? Info3;
    public TextWidget? Info4;
    public ImageWidget? SpringImage;
    public ImageWidget? PowerCanvasImage;
    public SceneObject? HintOpen;
    public SceneObject? NextButton;
    public SceneObject? Next2Button;
    public SceneObject? Next3Button;
    public SceneObject? OkButton;

    private int _playerColliders;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Player) return;
        _playerColliders++;
        if (_playerColliders == 1) Show(HintOpen, nameof(HintOpen), true);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.Object.Tag != GameTags.Player || _playerColliders == 0) return;
        _playerColliders--;
        if (_playerColliders == 0) PressedOk();
    }

    public void PlayerPress()
    {
        if (Hint is { } hint && hint.Object.Parent is { } scroll) HintBody.RefreshIn(scroll);
        Enable(Hint, nameof(Hint), true);
        Draw(HintBackImage, nameof(HintBackImage), true);
        Enable(Info, nameof(Info), true);
        Show(HintOpen, nameof(HintOpen), false);
        Show(NextButton, nameof(NextButton), true);
    }

    public void PressedNext()
    {
        Enable(Info, nameof(Info), false);
        Enable(Info2, nameof(Info2), true);
        Show(NextButton, nameof(NextButton), false);
        Show(Next2Button, nameof(Next2Button), true);
        Draw(PowerCanvasImage, nameof(PowerCanvasImage), true);
    }

    public void PressedNext2()
    {
        Enable(Info2, nameof(Info2), false);
        Enable(Info3, nameof(Info3), true);
        Draw(SpringImage, nameof(SpringImage), true);
        Show(Next2Button, nameof(Next2Button), false);
        Show(Next3Button, nameof(Next3Button), true);
        Draw(PowerCanvasImage, nameof(PowerCanvasImage), false);
    }

    public void PressedNext3()
    {
        Enable(Info3, nameof(Info3), false);
        Enable(Info4, nameof(Info4), true);
        Draw(SpringImage, nameof(SpringImage), false);
        Show(Next3Button, nameof(Next3Button), false);
        Show(OkButton, nameof(OkButton), true);
    }

    /// <summary>Closes the hint from any page; the power picture is left as it is.</summary>
    public void PressedOk()
    {
        Show(HintOpen, nameof(HintOpen), false);
        Show(NextButton, nameof(NextButton), false);
        Show(Next2Button, nameof(Next2Button), false);
        Enable(Hint, nameof(Hint), false);
        Draw(HintBackImage, nameof(HintBackImage), false);
        Enable(Info, nameof(Info), false);
        Enable(Info2, nameof(Info2), false);
        Enable(Info3, nameof(Info3), false);
        Draw(SpringImage, nameof(SpringImage), false);
        Enable(Info4, nameof(Info4), false);
        Show(Next3Button, nameof(Next3Button), false);
        Show(OkButton, nameof(OkButton), false);
    }

    private void Enable(TextWidget? text, string field, bool on) => Required(text, field).Enabled = on;

    private void Draw(ImageWidget? image, string field, bool on) => Required(image, field).Drawn = on;

    private void Show(SceneObject? button, string field, bool on) => Required(button, field).SetActive(on);

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
