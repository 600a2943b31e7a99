/*
 * A plain record that AdsManager.SendTrack fills anew for each ad step; strings left unset stay
 * null and enums left unset stay NONE.
 */
namespace Gloopvale.Analytics;

/// <summary>The "ad_track" event. One step of one advert: request, load, show, click and their failures.</summary>
public sealed class Feature_AD_TRACK
{
    public enum EVENT_NAME
    {
        ad_track,
    }

    public enum ACTION_NAME
    {
        NONE,
        _request,
        _load,
        _load_fail,
        _show,
        _show_fail,
        _click,
    }

    /// <summary>
    /// The numeric values are one above the names: _0 is 1 and _1 is 2, because NONE takes 0.
    /// SendTrack picks _0 when the network is unreachable.
    /// </summary>
    public enum STATUS_INTERNET
    {
        NONE,
        _0,
        _1,
    }

    public EVENT_NAME eventName { get; }

    public string? mediation_error_info { get; set; }

    public string? ad_unit_name { get; set; }

    public string? placement { get; set; }

    public string? ad_source { get; set; }

    public ACTION_NAME action_name { get; set; }

    public STATUS_INTERNET status_internet { get; set; }

    public string? network_error_info { get; set; }

    public string? ad_platform { get; set; }

    public string? ad_format { get; set; }
}
