using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>A page of the sheet's page view: a coloured card with a word on it.</summary>
public sealed class SheetPage : SnapScrollItem
{
    public int refreshes;

    public override void Refresh() => refreshes++;
}
