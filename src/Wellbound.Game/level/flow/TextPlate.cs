using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Flow;

/// <summary>Draws the plate on its object only while <see cref="Text"/> says something, so a text that waits its turn leaves no empty box.</summary>
public sealed class TextPlate : Component
{
    public TextWidget? Text;

    private ImageWidget? _plate;

    protected override void OnCreated() => _plate = Get<ImageWidget>();

    protected override void OnFrame()
    {
        var plate = _plate ?? throw new InvalidOperationException($"{this} has no image to show");
        // The characters, not the text: a number written into them would otherwise be made into a string every frame.
        plate.Drawn = Text is { Characters.Length: > 0 };
    }
}
