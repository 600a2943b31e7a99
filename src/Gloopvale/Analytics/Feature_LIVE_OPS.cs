/*
 * A plain record for one step of a live feature; the enums say what kind of step it is, and the
 * free strings stay null unless the caller sets them.
 */
namespace Gloopvale.Analytics;

/// <summary>The "live_ops" event. A live feature's step: an impression, a claimed reward, a closed popup.</summary>
public sealed class Feature_LIVE_OPS
{
    public enum EVENT_NAME
    {
        live_ops,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _start,
        _action,
        _end,
    }

    public enum ACTION_NAME
    {
        NONE,
        _impression,
        _claim_reward,
        _close_popup,
    }

    public EVENT_NAME eventName { get; }

    /// <summary>
    /// Settable text, unlike eventName above, which has no setter and is always live_ops.
    /// </summary>
    public string? event_name { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public ACTION_NAME action_name { get; set; }

    public string? view_from { get; set; }

    public string? placement { get; set; }

    public string? event_points { get; set; }

    public string? milestone { get; set; }

    public string? result { get; set; }

    public string? task { get; set; }
}
