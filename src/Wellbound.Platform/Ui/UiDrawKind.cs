namespace Wellbound.Platform.Ui;

public enum UiDrawKind
{
    /// <summary>A sprite, or a plain rectangle of the colour when there is no sprite.</summary>
    Image,
    Text,
}
