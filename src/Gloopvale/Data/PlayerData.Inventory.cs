using Vessik;

namespace Gloopvale.Data;

/// <summary>Coins, lives with their regeneration and infinite lives, boosters and power-ups.</summary>
public sealed partial class PlayerData
{
    /// <summary>Lives for <see cref="IDs.Currency.c_Live"/>, coins for <see cref="IDs.Currency.c_Coin"/>, 0 for anything else.</summary>
    public int GetCurrency(IDs.Currency currency) => currency switch
    {
        IDs.Currency.c_Live => softCurrency,
        IDs.Currency.c_Coin => hardCurrency,
        _ => 0,
    };

    /// <summary>Adds a signed amount through <see cref="SetCurrency"/>; 0 does nothing.</summary>
    public void AddCurrency(IDs.Currency currency, int value, string placement)
    {
        if (value != 0)
        {
            SetCurrency(currency, GetCurrency(currency) + value, placement);
        }
    }

    /// <summary>
    /// Stores coins as given, or lives capped at <see cref="Constants.MAX_LIVE"/>: a full count stops the regeneration,
    /// a lower one starts a cycle unless one is running. Raises <see cref="CurrencyChangedEvent"/> with the value stored.
    /// Neither is floored at 0: the screens spend only what is held.
    /// </summary>
    public void SetCurrency(IDs.Currency currency, int value, string placement)
    {
        int previous;
        switch (currency)
        {
            case IDs.Currency.c_Live:
                previous = softCurrency;
                if (value >= Constants.MAX_LIVE)
                {
                    value = Constants.MAX_LIVE;
                    energyRegenTime = 0;
                }
                else if (energyRegenTime <= 0)
                {
                    energyRegenTime = Constants.LIVE_REGEN;
                }

                softCurrency = value;
                break;
            case IDs.Currency.c_Coin:
                previous = hardCurrency;
                hardCurrency = value;
                break;
            default:
                previous = 0;
                break;
        }

        DispatchEvent(new CurrencyChangedEvent(currency, previous, value, placement), 0f);
    }

    /// <summary>Adds seconds of infinite lives; the event carries the lives held as both values, for the displays.</summary>
    public void AddInfEnergyDuration(int seconds, string placement)
    {
        infEnergyTime += seconds;
        DispatchEvent(new CurrencyChangedEvent(IDs.Currency.c_Live, softCurrency, softCurrency, placement), 0f);
    }

    public int GetBooster(IDs.Booster booster) => Count(boosters, booster);

    public int GetPowerUp(IDs.PowerUp powerUp) => Count(powerUps, powerUp);

    public void AddBooster(IDs.Booster booster, int value, string placement)
    {
        var (previous, current) = Change(boosters, booster, value, add: true);
        DispatchEvent(new BoosterChangedEvent(booster, previous, current, placement), 0f);
    }

    /// <summary>Sets the count and raises <see cref="BoosterChangedEvent"/>, also when it did not change.</summary>
    public void SetBooster(IDs.Booster booster, int value, string placement)
    {
        var (previous, current) = Change(boosters, booster, value, add: false);
        DispatchEvent(new BoosterChangedEvent(booster, previous, current, placement), 0f);
    }

    public void AddPowerUp(IDs.PowerUp powerUp, int value, string placement)
    {
        var (previous, current) = Change(powerUps, powerUp, value, add: true);
        DispatchEvent(new PowerUpChangedEvent(powerUp, previous, current, placement), 0f);
    }

    /// <summary>Sets the count and raises <see cref="PowerUpChangedEvent"/>, also when it did not change.</summary>
    public void SetPowerUp(IDs.PowerUp powerUp, int value, string placement)
    {
        var (previous, current) = Change(powerUps, powerUp, value, add: false);
        DispatchEvent(new PowerUpChangedEvent(powerUp, previous, current, placement), 0f);
    }

    private static int Count<TKey>(List<SerializableKeyValue<TKey, int>> counts, TKey id)
        where TKey : struct, Enum =>
        counts.Find(p => EqualityComparer<TKey>.Default.Equals(p.k, id))?.v ?? 0;

    /// <summary>Adds to or sets the first entry for the id, or appends one; gives the count before and after.</summary>
    private static (int previous, int current) Change<TKey>(List<SerializableKeyValue<TKey, int>> counts, TKey id, int value, bool add)
        where TKey : struct, Enum
    {
        if (counts.Find(p => EqualityComparer<TKey>.Default.Equals(p.k, id)) is { } pair)
        {
            var previous = pair.v;
            pair.v = add ? previous + value : value;
            return (previous, pair.v);
        }

        counts.Add(new(id, value));
        return (0, value);
    }
}
