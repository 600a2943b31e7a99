/*
 * Sends one Feature_LIVE_OPS event per call, with the action type and name fixed by the method
 * chosen. Nothing is remembered between calls, so the order of the steps and a matching eventName
 * across them are up to the caller.
 */
using Gloopvale.Analytics;

namespace Gloopvale.Screens.Daily;

/// <summary>The three steps a live feature's popup reports: shown, a reward claimed, closed.</summary>
internal static class LiveOpsReport
{
    public static void Shown(string eventName, string viewFrom) => Tracker.LogEvent(new Feature_LIVE_OPS
    {
        event_name = eventName,
        action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
        action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
        view_from = viewFrom,
    });

    /// <summary>
    /// Carries the milestone and leaves view_from unset; Shown does the reverse.
    /// </summary>
    public static void Claimed(string eventName, string milestone) => Tracker.LogEvent(new Feature_LIVE_OPS
    {
        event_name = eventName,
        action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
        action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
        milestone = milestone,
    });

    public static void Closed(string eventName) => Tracker.LogEvent(new Feature_LIVE_OPS
    {
        event_name = eventName,
        action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
        action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
    });
}
