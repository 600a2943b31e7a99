/*
 * A plain record of one shop step, with no checks on which fields go together: the caller picks
 * placement, action and type, and whatever it leaves out stays NONE or null.
 */
namespace Gloopvale.Analytics;

/// <summary>The "iap_track" event. A shop step: a view, a purchase button, a purchase's outcome.</summary>
public sealed class Feature_IAP_TRACK
{
    public enum EVENT_NAME
    {
        iap_track,
    }

    public enum PLACEMENT
    {
        NONE,
        _home,
        _shop,
    }

    public enum ACTION_NAME
    {
        NONE,
        _purchase_error,
        _purchase_success,
        _show,
        _click_button_iap,
        _click_more,
        _end,
    }

    /// <summary>
    /// Its _end is 2 while ACTION_NAME's _end is 6, so a cast between the two enums changes the
    /// meaning.
    /// </summary>
    public enum ACTION_TYPE
    {
        NONE,
        _action,
        _end,
        _start,
    }

    public EVENT_NAME eventName { get; }

    public PLACEMENT placement { get; set; }

    public ACTION_NAME action_name { get; set; }

    public string? view_from { get; set; }

    public string? type_shop { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public string? error_message { get; set; }

    public string? product_id { get; set; }

    public string? duration { get; set; }
}
