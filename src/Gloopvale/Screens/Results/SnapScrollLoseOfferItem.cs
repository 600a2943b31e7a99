using Vessik.UI;

namespace Gloopvale.Screens.Results;

/// <summary>One page of the loss panel's offer strip; it has nothing to refresh.</summary>
public class SnapScrollLoseOfferItem : SnapScrollItem
{
    public override void Refresh()
    {
    }
}
