namespace Vessik.UI;

/// <summary>An icon and its rich text label, found among the children; the icon resizes when its sprite changes.</summary>
public class ImageWithTextTMP : IconWithLabel
{
}
