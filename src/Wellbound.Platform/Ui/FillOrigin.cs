namespace Wellbound.Platform.Ui;

/// <summary>The edge a fill grows from: Start is the left (horizontal) or bottom (vertical) edge, End the other.</summary>
public enum FillOrigin
{
    Start,
    End,
}
