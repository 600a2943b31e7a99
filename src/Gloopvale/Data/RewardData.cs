using Puddle.Json;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The reward record, the document "DailyReward": the daily bonus, the chests claimed, the piggy bank and the online
/// rewards with their countdowns.
/// </summary>
public sealed class RewardData : JObjectData
{
    public DailyReward dailyRw = new();

    /// <summary>Points (completed-level counts) of the level chests claimed, in claim order.</summary>
    public List<int> levelChestsClaimed = [];

    /// <summary>Points (star totals) of the star chests claimed, in claim order.</summary>
    public List<int> starChestsClaimed = [];
    public PiggyBank piggy = new();
    public OnlineReward onlineRw = new();

    /// <summary>
    /// Counts every running online-reward countdown down by <paramref name="elapsedSeconds"/>; one that runs out marks
    /// a change, which is raised. A window that has run out starts anew with both rewards available.
    /// </summary>
    public void UpdateOnlineRw(int elapsedSeconds)
    {
        var changed = false;
        var countdowns = onlineRw.countdowns;
        for (var i = 0; i < countdowns.Length; i++)
        {
            if (countdowns[i] > 0)
            {
                countdowns[i] -= elapsedSeconds;
                changed |= countdowns[i] <= 0;
            }

            countdowns[i] = Math.Max(countdowns[i], 0);
        }

        if (onlineRw.Countdown <= 0)
        {
            onlineRw.Reset();
        }

        if (changed)
        {
            DispatchEvent(new OnlineRewardChangedEvent(), 0f);
        }
    }

    /// <summary>The daily bonus: the session day of the last claim, the bonuses claimed, the group of the last one.</summary>
    public class DailyReward
    {
        public int dayClaimed;
        public int days;
        public int group;
    }

    /// <summary>The piggy bank: coins in it, and seconds until it fills again (0 or less: no cooldown).</summary>
    public class PiggyBank
    {
        public int value;
        public int cooldown;
    }

    /// <summary>The online rewards: the last ad reward claimed in the window, and the window, free and ad countdowns.</summary>
    public class OnlineReward : ISerializationCallbacks
    {
        private const int COUNTDOWNS = 3;

        public int lastRwIdx;

        /// <summary>Seconds left: [0] the window, [1] until the free reward, [2] until the next ad reward.</summary>
        public int[] countdowns = new int[COUNTDOWNS];

        public int Countdown
        {
            get => countdowns[0];
            set => countdowns[0] = value;
        }

        public int CountdownFree
        {
            get => countdowns[1];
            set => countdowns[1] = value;
        }

        public int CountdownAd
        {
            get => countdowns[2];
            set => countdowns[2] = value;
        }

        /// <summary>Starts a new window with the free and the first ad reward available.</summary>
        public void Reset()
        {
            Countdown = Constants.ONLINE_RW_COUNTDOWN;
            CountdownFree = 0;
            CountdownAd = 0;
            lastRwIdx = 0;
        }

        public void OnBeforeWrite()
        {
        }

        /// <summary>A stored record with fewer countdowns (or none) gets the missing ones at 0, so no tick reads past the end.</summary>
        public void OnAfterRead()
        {
            if (countdowns is null || countdowns.Length < COUNTDOWNS)
            {
                var padded = new int[COUNTDOWNS];
                countdowns?.CopyTo(padded, 0);
                countdowns = padded;
            }
        }
    }
}
