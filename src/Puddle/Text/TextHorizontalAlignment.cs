namespace Puddle.Text;

/// <summary>Where lines sit across the box; justified stretches every line but a paragraph's last to the width.</summary>
public enum TextHorizontalAlignment
{
    Left,
    Center,
    Right,
    Justified,
}
