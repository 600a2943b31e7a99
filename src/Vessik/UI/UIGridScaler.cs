using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Vessik.UI;

/// <summary>Keeps a grid's cells between a share of the object's width (and height), in percent.</summary>
public class UIGridScaler : Component
{
    /// <summary>The grid; the one on this object when not set.</summary>
    public GridLayout? mGridLayoutGroup;

    public bool autoScaleWidth;
    public float cellMinWidth;
    public float cellMaxWidth;
    public bool autoScaleHeight;
    public float cellMinHeight;
    public float cellMaxHeight;

    /// <summary>Limits the cell to at most the maximum share, then raises it to at least the minimum; the other side is kept.</summary>
    public void Validate()
    {
        mGridLayoutGroup ??= SceneObject.GetComponent<GridLayout>();
        if (mGridLayoutGroup is null || Transform is not UiRect rect)
        {
            return;
        }

        var cell = mGridLayoutGroup.CellSize;
        var size = rect.SizeDelta;
        if (autoScaleWidth)
        {
            cell.X = Math.Max(Math.Min(cell.X, size.X * cellMaxWidth / 100f), size.X * cellMinWidth / 100f);
        }

        if (autoScaleHeight)
        {
            cell.Y = Math.Max(Math.Min(cell.Y, size.Y * cellMaxHeight / 100f), size.Y * cellMinHeight / 100f);
        }

        mGridLayoutGroup.CellSize = cell;
    }

    protected override void OnEnable() => Validate();
}
