namespace Gloopvale;

/// <summary>
/// The game's identifier enumerations; their numbers are stored in saves and tables, and 0 stands for no value.
/// Every member is also a plain integer constant of the same name, for places that need a number.
/// </summary>
public static class IDs
{
    public const int b_Size = 1;
    public const int b_Magnet = 2;
    public const int b_Freeze = 3;
    public const int b_Navigation = 4;

    public const int c_Coin = 1;
    public const int c_Live = 2;

    public const int p_Exp = 1;
    public const int p_Time = 2;

    public const int r_Currency = 1;
    public const int r_Booster = 2;
    public const int r_PowerUp = 3;
    public const int r_InfLiveDuration = 4;
    public const int r_NoAds = 5;
    public const int r_Skin = 6;

    public const int sig_COIN = 1;
    public const int sig_BUNDLE = 2;
    public const int sig_SPECIAL = 3;
    public const int sig_LOSE_OFFER = 4;

    public const int Task_Play_Hours = 1;
    public const int Task_Collect_Item = 2;
    public const int Task_Revive = 3;
    public const int Task_Win = 4;
    public const int Task_Win_Continuously = 5;
    public const int Task_Use_Booster = 6;
    public const int Task_Use_PowerUp = 7;
    public const int Task_Watch_Ad = 8;
    public const int Task_Earn_Coin = 9;

    public enum Booster
    {
        b_Size = IDs.b_Size,
        b_Magnet = IDs.b_Magnet,
        b_Freeze = IDs.b_Freeze,
        b_Navigation = IDs.b_Navigation,
    }

    public enum Currency
    {
        c_Coin = IDs.c_Coin,
        c_Live = IDs.c_Live,
    }

    public enum PowerUp
    {
        p_Exp = IDs.p_Exp,
        p_Time = IDs.p_Time,
    }

    /// <summary>What a reward grants; its id is read through the enumeration the type names (a skin's is its table id).</summary>
    public enum RwType
    {
        r_Currency = IDs.r_Currency,
        r_Booster = IDs.r_Booster,
        r_PowerUp = IDs.r_PowerUp,
        r_InfLiveDuration = IDs.r_InfLiveDuration,
        r_NoAds = IDs.r_NoAds,
        r_Skin = IDs.r_Skin,
    }

    public enum ShopItemGroup
    {
        sig_COIN = IDs.sig_COIN,
        sig_BUNDLE = IDs.sig_BUNDLE,
        sig_SPECIAL = IDs.sig_SPECIAL,
        sig_LOSE_OFFER = IDs.sig_LOSE_OFFER,
    }

    public enum TaskType
    {
        Task_Play_Hours = IDs.Task_Play_Hours,
        Task_Collect_Item = IDs.Task_Collect_Item,
        Task_Revive = IDs.Task_Revive,
        Task_Win = IDs.Task_Win,
        Task_Win_Continuously = IDs.Task_Win_Continuously,
        Task_Use_Booster = IDs.Task_Use_Booster,
        Task_Use_PowerUp = IDs.Task_Use_PowerUp,
        Task_Watch_Ad = IDs.Task_Watch_Ad,
        Task_Earn_Coin = IDs.Task_Earn_Coin,
    }
}
