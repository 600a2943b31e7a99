using System.Globalization;
using Gloopvale.Analytics;
using Puddle;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik.UI;

namespace Gloopvale.Screens.Pages;

/// <summary>
/// A tab page of the main menu's snapping home screen: knows its tab, and for the Shop tab reports each showing and
/// how long it stayed open.
/// </summary>
public class SnapScrollPage : SnapScrollItem
{
    /// <summary>The home screen's tabs, in their order along the tab bar.</summary>
    public enum Tab
    {
        Shop = 0,
        Skin = 1,
        Main = 2,
        Leaderboard = 3,
        Archive = 4,
    }

    /// <summary>The unscaled time at which the page was last shown; 0 after a hide.</summary>
    [Serialized]
    public float m_duration;

    [Serialized]
    public Tab tab;

    /// <summary>The Shop tab is being opened from the coin counter's add icon; the next showing reads and clears it.</summary>
    [Serialized]
    public bool accessFromCurrencyIcon;

    public override void Show()
    {
        m_duration = GameTime.UnscaledTime;
        if (tab == Tab.Shop && !Showing)
        {
            Tracker.LogEvent(new Feature_IAP_TRACK
            {
                placement = Feature_IAP_TRACK.PLACEMENT._shop,
                action_name = Feature_IAP_TRACK.ACTION_NAME._show,
                action_type = Feature_IAP_TRACK.ACTION_TYPE._start,
                view_from = accessFromCurrencyIcon ? "currency_icon" : "menu",
            });
        }

        accessFromCurrencyIcon = false;
        base.Show();
    }

    public override void Hide()
    {
        if (tab == Tab.Shop && Showing)
        {
            Tracker.LogEvent(new Feature_IAP_TRACK
            {
                placement = Feature_IAP_TRACK.PLACEMENT._shop,
                action_name = Feature_IAP_TRACK.ACTION_NAME._end,
                action_type = Feature_IAP_TRACK.ACTION_TYPE._end,
                duration = (GameTime.UnscaledTime - m_duration).ToString(CultureInfo.InvariantCulture),
            });
        }

        m_duration = 0f;
        base.Hide();
    }

    /// <summary>Brings the page up to date; the base page has nothing to refresh.</summary>
    public override void Refresh()
    {
    }
}
