using Vessik;

namespace Gloopvale.Data;

/// <summary>Coins or lives changed, or infinite lives were added or ended (then both values are the lives held).</summary>
public struct CurrencyChangedEvent : BaseEvent
{
    public IDs.Currency currency;
    public int preValue;
    public int curValue;
    public string placement;

    public CurrencyChangedEvent(IDs.Currency currency, int preValue, int curValue, string placement)
    {
        this.currency = currency;
        this.preValue = preValue;
        this.curValue = curValue;
        this.placement = placement;
    }
}
