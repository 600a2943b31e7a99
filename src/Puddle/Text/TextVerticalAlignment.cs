namespace Puddle.Text;

/// <summary>Where the block of lines sits up and down the box.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
