/*
 * A plain record whose caller sets the fields by name; an enum left unset reads NONE, because NONE
 * holds the value 0.
 */
namespace Gloopvale.Analytics;

/// <summary>The "booster_track" event. A booster count changed.</summary>
public sealed class Feature_BOOSTER_TRACK
{
    public enum EVENT_NAME
    {
        booster_track,
    }

    public enum ACTION_NAME
    {
        NONE,
        _in,
        _out,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _action,
    }

    /// <summary>
    /// No setter: it keeps the enum's zero value, booster_track.
    /// </summary>
    public EVENT_NAME eventName { get; }

    public string? booster_name { get; set; }

    public ACTION_NAME action_name { get; set; }

    public string? value { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public string? placement { get; set; }
}
