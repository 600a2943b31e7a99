/*
 * Drives the local advert service frame by frame on a headless engine, with a recording card in
 * place of a drawn one. The constructor turns the service's events into short lines in one shared
 * list, so a test can compare the whole sequence, order included. Requests are made between
 * frames, and their outcomes are read once the host has been advanced.
 */
using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.Testing;

namespace Puddle.Services.Tests.Ads;

public sealed class LocalAdsTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly RecordingPresenter m_card = new();
    private readonly LocalAds m_ads;
    private readonly List<string> m_events = [];

    public LocalAdsTests()
    {
        m_ads = new LocalAds(m_card, bannerEnabled: false);
        m_ads.Displayed += (f, _) => m_events.Add($"displayed {f}");
        m_ads.RewardReceived += _ => m_events.Add("reward");
        m_ads.Hidden += (f, _) => m_events.Add($"hidden {f}");
        m_ads.LoadFailed += (f, _, _) => m_events.Add($"load failed {f}");
        m_ads.DisplayFailed += (f, _, _) => m_events.Add($"display failed {f}");
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Loading is answered in a frame, so one is run before readiness is asserted, and another
    /// after Show so that the advert is up when the caller goes on.
    /// </summary>
    private void LoadAndShow(AdFormat format)
    {
        m_ads.Load(format, "unit");
        m_host.Advance();
        Assert.True(m_ads.IsReady(format, "unit"));
        m_ads.Show(format, "unit", "test");
        m_host.Advance();
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_pays_once_and_counts_down_from_three()
    {
        LoadAndShow(AdFormat.Rewarded);
        // At 1/60 s a frame this is 186 frames, six more than the three-second countdown needs, so
        // the reward is earned before the close.
        m_host.AdvanceSeconds(3.1);
        m_card.PressClose();
        m_host.Advance(2);

        Assert.Equal([3, 2, 1, 0], m_card.SecondsShown);
        Assert.Equal(["displayed Rewarded", "reward", "hidden Rewarded"], m_events);
        Assert.False(m_ads.IsReady(AdFormat.Rewarded, "unit"));
    }

    [Fact]
    public void A_rewarded_advert_closed_early_pays_nothing_but_still_hides()
    {
        LoadAndShow(AdFormat.Rewarded);
        // 90 frames, half of the countdown, so the close comes before any reward is due.
        m_host.AdvanceSeconds(1.5);
        m_card.PressClose();
        m_host.Advance(2);

        Assert.Equal(["displayed Rewarded", "hidden Rewarded"], m_events);
    }

    [Fact]
    public void The_card_reports_pause_and_focus_like_leaving_the_app()
    {
        var reports = new List<string>();
        // Both engine events go into one list, so their order relative to each other is checked
        // too.
        m_host.Engine.Paused += p => reports.Add(p ? "pause" : "resume");
        m_host.Engine.FocusChanged += f => reports.Add(f ? "focus" : "focus lost");

        LoadAndShow(AdFormat.Interstitial);
        m_card.PressClose();
        m_host.Advance(2);

        Assert.Equal(["pause", "focus lost", "resume", "focus"], reports);
        Assert.Equal(["displayed Interstitial", "hidden Interstitial"], m_events);
    }

    [Fact]
    public void Forced_load_failures_and_unloaded_shows_report_failure_on_a_later_frame()
    {
        m_ads.ForceLoadFailure(AdFormat.Interstitial, true);
        m_ads.Load(AdFormat.Interstitial, "unit");
        m_ads.Show(AdFormat.Rewarded, "unit", "test");
        // Neither call may raise its failure inline; both arrive in the next frame, in the order
        // of the calls.
        Assert.Empty(m_events);

        m_host.Advance();
        Assert.Equal(["load failed Interstitial", "display failed Rewarded"], m_events);
    }

    [Fact]
    public void The_banner_stays_empty_unless_the_setting_enables_it()
    {
        m_ads.CreateBanner("banner", BannerPosition.Bottom);
        m_ads.ShowBanner("banner");
        m_host.Advance();
        Assert.Equal(0, m_ads.BannerHeight);
        Assert.Equal(["load failed Banner"], m_events);
    }
}
