namespace Gloopvale.Screens.Shop;

/// <summary>The names of the shop's and the offers' pictures in the kit's icon set.</summary>
public static class ShopSprites
{
    public const string PIGGY_BANK = "piggy_bank";
    public const string NO_ADS = "ic_no_ads";

    /// <summary>How many coin pile pictures there are, smallest to largest.</summary>
    public const int COIN_PILES = 6;

    /// <summary>The coin pile of a size, 1 (a small stack) to <see cref="COIN_PILES"/> (a heap), clamped.</summary>
    public static string CoinPile(int size) => $"coins_{Math.Clamp(size, 1, COIN_PILES)}";
}
