namespace Wellbound.Platform.Ui;

/// <summary>Which way the value grows: BottomToTop puts 1 at the top, LeftToRight puts 1 at the right.</summary>
public enum ScrollbarDirection
{
    BottomToTop,
    LeftToRight,
}
