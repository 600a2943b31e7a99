/*
 * A plain record shared by all steps of a level, so the fields of other steps, such as a lose
 * reason at the start, simply stay NONE or null.
 */
namespace Gloopvale.Analytics;

/// <summary>The "level_track" event. A level's start, revive and end.</summary>
public sealed class Feature_LEVEL_TRACK
{
    public enum EVENT_NAME
    {
        level_track,
    }

    /// <summary>
    /// Declared with _1 before _0: here _1 happens to equal 1, but _0 equals 2, since NONE is 0.
    /// Set it by name, not by casting a number or a flag.
    /// </summary>
    public enum IS_VIEW_ADS
    {
        NONE,
        _1,
        _0,
    }

    public enum ACTION_NAME
    {
        NONE,
        _revive,
        _end,
        _surrender,
        _start,
    }

    public enum LOSE_REASON
    {
        NONE,
        _timeout,
        _bomb,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _start,
        _action,
        _end,
    }

    public enum RESULT
    {
        NONE,
        _win,
        _lose,
    }

    /// <summary>
    /// Same order as IS_VIEW_ADS: NONE means not set, which differs from an explicit _0.
    /// </summary>
    public enum IS_USE_BOOSTER
    {
        NONE,
        _1,
        _0,
    }

    public EVENT_NAME eventName { get; }

    public IS_VIEW_ADS is_view_ads { get; set; }

    public string? mode { get; set; }

    public ACTION_NAME action_name { get; set; }

    public LOSE_REASON lose_reason { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public string? level { get; set; }

    public string? duration { get; set; }

    public string? step { get; set; }

    public string? revive_reason { get; set; }

    public RESULT result { get; set; }

    public string? revive_type { get; set; }

    public IS_USE_BOOSTER is_use_booster { get; set; }

    public string? duration_remain { get; set; }

    public string? target { get; set; }
}
