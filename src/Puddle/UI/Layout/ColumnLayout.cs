namespace Puddle.UI.Layout;

/// <summary>Arranges the children of its object top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
