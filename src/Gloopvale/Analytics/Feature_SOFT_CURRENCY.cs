/*
 * Holds a currency change as enum and text properties whose names and order become the event's
 * parameters when Tracker.LogEvent reads them, so eventName has to stay first.
 */
namespace Gloopvale.Analytics;

/// <summary>The "soft_currency" event. A soft-currency change; defined for the schema, not sent.</summary>
public sealed class Feature_SOFT_CURRENCY
{
    public enum EVENT_NAME
    {
        soft_currency,
    }

    public enum ACTION_NAME
    {
        /// <summary>
        /// The zero value, so an unset action_name is left out.
        /// </summary>
        NONE,
        _in,
        _out,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _action,
    }

    public EVENT_NAME eventName { get; }

    public string? value { get; set; }

    public string? group_placement { get; set; }

    public string? placement { get; set; }

    public ACTION_NAME action_name { get; set; }

    public string? currency { get; set; }

    public ACTION_TYPE action_type { get; set; }
}
