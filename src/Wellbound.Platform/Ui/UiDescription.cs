namespace Wellbound.Platform.Ui;

/// <summary>One UI object as the dump lists it. Kind is text, image, button, dropdown, scrollbar, layout or rect.</summary>
public readonly record struct UiDescription(
    string Name,
    string Kind,
    bool Active,
    bool Drawn,
    bool Interactable,
    string Text,
    float X,
    float Y,
    float Width,
    float Height);
