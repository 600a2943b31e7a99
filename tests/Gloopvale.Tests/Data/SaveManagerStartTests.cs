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
        using var run = new DataRun(init: false);
        run.Manager.Init();
        var download = run.Manager.DownloadThenImportProfileAsync();
        run.Host.Advance(2);
        Assert.True(download.IsCompletedSuccessfully);
        Assert.False(run.Host.Run(download));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_counts_for_the_quests()
    {
        var ads = new LocalAds(new ServiceSets.WatchedCard(), false);
        using var run = new DataRun(before: _ => ServiceSet.Current = ServiceSet.Current!.With(ads: ads));
        run.SetLevel(30);
        run.Quest.data.dailyQuest.tasks = [new TaskData { id = 1, taskType = Task_Watch_Ad, targetNumber = 3 }];
        run.Host.Advance();

        ads.Load(AdFormat.Rewarded, "unit");
        run.Host.AdvanceUntilReal(() => ads.IsReady(AdFormat.Rewarded, "unit"), "the advert");
        ads.Show(AdFormat.Rewarded, "unit", "test");
        run.Host.AdvanceUntilReal(() => run.Quest.data.dailyQuest.tasks[0].progress == 1, "the reward");
    }
}
