/*
 * Starts the save manager with its services and checks that the profile download does not hold up
 * the boot and that a watched ad reaches the daily quests.
 */
using Gloopvale.Data;
using Puddle.Services;
using Puddle.Services.Ads;
using static Gloopvale.IDs.TaskType;

namespace Gloopvale.Tests.Data;

/// <summary>The save manager as the boot starts it, each test on a run of its own.</summary>
public sealed class SaveManagerStartTests
{
    [Fact]
    public void With_no_back_end_the_boot_gets_past_the_profile_within_two_frames()
    {
        // Init is left to the test, so the download is requested straight after it.
        using var run = new DataRun(init: false);
        run.Manager.Init();
        var download = run.Manager.DownloadThenImportProfileAsync();
        run.Host.Advance(2);
        Assert.True(download.IsCompletedSuccessfully);
        // The task completes without error, but its result is false.
        Assert.False(run.Host.Run(download));
    }

    [Fact]
    public void A_reward_the_ads_manager_hands_over_counts_for_the_quests()
    {
        using var rig = new Gloopvale.Tests.Ads.AdsRig();
        rig.Data.SetLevel(30);
        // A target of 3 keeps the task unfinished after one ad.
        rig.Data.Quest.data.dailyQuest.tasks = [new TaskData { id = 1, taskType = Task_Watch_Ad, targetNumber = 3 }];
        rig.Start();

        rig.Manager.ShowRewardVideo(() => { }, "test");
        rig.Host.AdvanceUntilReal(() => rig.Data.Quest.data.dailyQuest.tasks[0].progress == 1, "the reward");
    }
}
