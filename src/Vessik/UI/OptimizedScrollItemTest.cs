using System.Globalization;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>The sample cell: shows its index in its label and its object's name.</summary>
public class OptimizedScrollItemTest : OptimizedScrollItem
{
    public UiLabel? mTxtIndex;

    protected override void OnUpdateContent()
    {
        var text = m_index.ToString(CultureInfo.InvariantCulture);
        SceneObject.Name = text;
        if (mTxtIndex is not null)
        {
            mTxtIndex.Text = text;
        }
    }
}
