namespace Gloopvale.Screens.Race;

/// <summary>The names of the race screens' pictures in the kit's icon and frame sets.</summary>
public static class RaceSprites
{
    public const string CAR_PLAYER = "race_car_player";
    public const string CAR_BOT = "race_car_bot";
    public const string PLATE_PLAYER = "race_plate_player";
    public const string PLATE_BOT = "race_plate_bot";
    public const string TRACK = "race_track";
    public const string GOAL = "race_goal";
    public const string REWARD_MINE = "race_reward_mine";
    public const string REWARD_OTHER = "race_reward_other";
    public const string INFO = "ic_info";
    public const string RACE = "ic_race";

    /// <summary>The place badges, first to third.</summary>
    public static readonly IReadOnlyList<string> Ranks = ["race_rank_1", "race_rank_2", "race_rank_3"];

    /// <summary>The closed chests of places 1 to 3.</summary>
    public static readonly IReadOnlyList<string> Chests = ["race_chest_1", "race_chest_2", "race_chest_3"];
}
