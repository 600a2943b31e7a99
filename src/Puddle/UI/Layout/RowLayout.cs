namespace Puddle.UI.Layout;

/// <summary>Arranges the children of its object left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override bool IsVertical => false;
}
