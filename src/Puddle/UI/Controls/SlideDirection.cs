namespace Puddle.UI.Controls;

/// <summary>Which way a slider or scrollbar's value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
