using Gloopvale.Data;
using Puddle.Channels;

namespace Gloopvale;

/// <summary>The result of one level, raised when it is won or lost.</summary>
public class CompleteStageParameter
{
    // The share of the time limit left above which a level earns three stars, and two.
    private const float THREE_STARS = 0.6666667f;
    private const float TWO_STARS = 0.33333331f;

    public bool isWin;

    /// <summary>The level timer itself, in whole seconds; later changes (a revive adding time) show through.</summary>
    public IntVariable timeLeft = new();

    /// <summary>Always 1.</summary>
    public int health;

    /// <summary>Coins eaten in the level.</summary>
    public int coinCollected;

    /// <summary>
    /// The request's stage index when the record was built: on a win the number of the level just won (completed
    /// levels + 1), on a loss or a custom-level win the completed levels.
    /// </summary>
    public int stage;

    public LevelDefinition? levelDefinition;

    /// <summary>A booster or power-up was used in the level.</summary>
    public bool boosterUsed;

    /// <summary>A rewarded ad was shown during the level.</summary>
    public bool rewardAdsWatched;

    public LoseReason loseReason;

    /// <summary>Edibles eaten, repeats counted; 0 on a loss.</summary>
    public int eatenItemsCount;

    /// <summary>Retries of this level since it was last ended; 0 on a loss.</summary>
    public int reviveCount;

    /// <summary>Collection pieces eaten; 0 on a loss.</summary>
    public int specialItemCount;

    /// <summary>The distinct ids of the edibles eaten, in order of first eating; none on a loss.</summary>
    public List<string>? ediblesEatenThisStage;

    /// <summary>Seconds the level timer counted down, paused seconds left out.</summary>
    public int realStagePlayTime;

    /// <summary>The request that started the level.</summary>
    public LoadStageParameter? loadStageParameter;

    /// <summary>
    /// The level's stars, 1 to 3: by the share of its time limit left (the ad group's column for attribution group
    /// 1), three for a coin level.
    /// </summary>
    public int CalcStar()
    {
        if (levelDefinition is null)
        {
            return 1;
        }

        if (levelDefinition.isCoinLevel)
        {
            return 3;
        }

        var adGroup = SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex == 1;
        var left = timeLeft.Value / (float)levelDefinition.GetDurationInSeconds(adGroup);
        return left > THREE_STARS ? 3 : left > TWO_STARS ? 2 : 1;
    }
}
