/*
 * Shapes a record that TrackerController.LogEvent can read by reflection: properties are taken in
 * declaration order, and eventName must stay first because the first value names the event. Enum
 * members become text under their own names, underscore included, while a property left null or at
 * NONE is skipped.
 */
namespace Gloopvale.Analytics;

/// <summary>The "playable_level" event. A playable advert's level; defined for the schema, not sent.</summary>
public sealed class Feature_PLAYABLE_LEVEL
{
    public enum EVENT_NAME
    {
        playable_level,
    }

    public enum USER_RETURN
    {
        NONE,
        _true,
        _false,
    }

    public enum OBJECT
    {
        NONE,
        _level_status,
        _conversion,
        _users_engagement,
    }

    public enum OPERATING_SYSTEM
    {
        NONE,
        _android,
        _ios,
    }

    public enum ACTION_NAME
    {
        NONE,
        _show_screen,
        _click_conversion,
        _first_click,
        _finish,
        _start,
        _users_engagement,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _action,
        _start,
        _end,
    }

    public enum RESULT
    {
        NONE,
        _win,
        _lose,
    }

    /// <summary>
    /// It has no setter, so it keeps the enum's zero value, playable_level.
    /// </summary>
    public EVENT_NAME eventName { get; }

    public USER_RETURN user_return { get; set; }

    public string? screen { get; set; }

    public string? package_name { get; set; }

    /// <summary>
    /// The @ only escapes the C# keyword; reflection reports the name as "object", which becomes
    /// the parameter's key.
    /// </summary>
    public OBJECT @object { get; set; }

    public string? button_name { get; set; }

    public string? playable_ad_id { get; set; }

    public OPERATING_SYSTEM operating_system { get; set; }

    public ACTION_NAME action_name { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public string? engagment_time { get; set; }

    public string? step { get; set; }

    public RESULT result { get; set; }
}
