namespace Puddle.UI.Layout;

/// <summary>
/// Something that tells layout the sizes it wants: minimum, preferred and flexible (a share of the space left over)
/// on each axis. A negative value means "no opinion".
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    /// <summary>Called children first before widths are read (groups sum up their children here).</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first before heights are read, after widths were set.</summary>
    void CalculateLayoutInputVertical();
}
