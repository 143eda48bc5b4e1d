namespace Pellwick.Game.UI;

/// <summary>The way that a rectangle slides in.</summary>
public enum MoveUIType
{
    BottomToTop,
    TopToBottom,
    RightToLeft,
    LeftToRight,
}
