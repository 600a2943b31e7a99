/*
 * Checks the show and hide bookkeeping of SnapScrollPage, with its analytics events for the shop
 * tab, and the NoAdsDisabler component. AnalyticsRig supplies the host clock and the player, and
 * AnalyticsFile reads back the logged events. Page builds a bare page whose Main starts inactive,
 * so Show has something to turn on.
 */
using Gloopvale.Screens.Pages;
using Gloopvale.Tests.Analytics;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Pages;

public sealed class SnapScrollPageTests : IDisposable
{
    private readonly AnalyticsRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void The_shop_tab_reports_where_it_was_opened_from_once_and_how_long_it_stayed()
    {
        var shop = Page(SnapScrollPage.Tab.Shop);
        shop.accessFromCurrencyIcon = true;
        shop.Show();
        // The repeated Show and Hide must log nothing: five calls give three lines.
        shop.Show();
        m_rig.Host.AdvanceSeconds(2);
        shop.Hide();
        shop.Hide();
        shop.Show();

        var lines = AnalyticsFile.Events("iap_track").Select(AnalyticsFile.Text).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal("""{"placement":"_shop","action_name":"_show","view_from":"currency_icon","action_type":"_start"}""", lines[0]);
        // Only the start is compared, as the digits after the 2 depend on frame timing.
        Assert.StartsWith("""{"placement":"_shop","action_name":"_end","action_type":"_end","duration":"2""", lines[1]);
        // The first Show used up the currency icon flag, so this one reports the menu.
        Assert.Equal("""{"placement":"_shop","action_name":"_show","view_from":"menu","action_type":"_start"}""", lines[2]);
        Assert.False(shop.accessFromCurrencyIcon);
    }

    [Fact]
    public void Other_tabs_report_nothing_and_keep_the_time_they_were_shown()
    {
        var skin = Page(SnapScrollPage.Tab.Skin);
        // Moves the clock off zero, so that a recorded show time can be told from an unset one.
        m_rig.Host.AdvanceSeconds(1);
        skin.Show();
        Assert.True(skin.m_duration > 0f);
        skin.Hide();

        // Hide resets the time to 0.
        Assert.Equal(0f, skin.m_duration);
        Assert.False(skin.Showing);
        Assert.Empty(AnalyticsFile.Events("iap_track"));
    }

    [Fact]
    public void A_no_ads_disabler_hides_its_object_within_a_frame_of_the_purchase_and_for_good()
    {
        var banner = new SceneObject("Banner");
        banner.AddComponent<NoAdsDisabler>();
        m_rig.Host.Advance(2);
        Assert.True(banner.ActiveSelf);

        m_rig.Player.noAds = true;
        m_rig.Host.Advance(1);
        Assert.False(banner.ActiveSelf);

        m_rig.Player.noAds = false;
        // Losing noAds again does not bring the object back.
        m_rig.Host.Advance(2);
        Assert.False(banner.ActiveSelf);
    }

    private static SnapScrollPage Page(SnapScrollPage.Tab tab)
    {
        var page = UiRect.Create(tab.ToString()).SceneObject.AddComponent<SnapScrollPage>();
        page.tab = tab;
        page.Main = UiRect.Create("Main", page.RectTransform);
        page.Main.SceneObject.SetActive(false);
        return page;
    }
}
