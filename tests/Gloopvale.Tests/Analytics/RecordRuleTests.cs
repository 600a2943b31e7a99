/*
 * Sends records through Tracker and compares the exact text that reaches the analytics file. Each
 * test uses an AnalyticsRig, whose sender is ready, so a record goes missing only for the reason
 * the test sets up.
 */
using Gloopvale.Analytics;
using Puddle.Scenes;

namespace Gloopvale.Tests.Analytics;

/// <summary>The one rule that turns a record into an event: name first, then present parameters in declaration order.</summary>
public sealed class RecordRuleTests
{
    [Fact]
    public void Absent_texts_and_NONE_members_are_left_out_and_an_empty_text_is_sent()
    {
        using var rig = new AnalyticsRig();
        Tracker.LogEvent(new Feature_IAP_TRACK
        {
            duration = "12",
            product_id = "",
            action_type = Feature_IAP_TRACK.ACTION_TYPE._start,
            placement = Feature_IAP_TRACK.PLACEMENT._home,
        });
        Tracker.LogEvent(new Feature_LIVE_OPS());

        // Declaration order, not the order the fields were set in.
        Assert.Equal("""{"placement":"_home","action_type":"_start","product_id":"","duration":"12"}""", AnalyticsFile.Text(Assert.Single(AnalyticsFile.Events("iap_track"))));
        // A record with nothing set is still sent, as an event with no parameters.
        Assert.Equal("{}", AnalyticsFile.Text(Assert.Single(AnalyticsFile.Events("live_ops"))));
    }

    [Fact]
    public void Records_before_the_dependency_answer_or_with_no_sender_are_dropped()
    {
        using var rig = new AnalyticsRig();
        var sender = TrackerController.Instance!;
        // Takes back the readiness the rig waited for, which puts the sender in its state before
        // the answer.
        sender.firebaseIsReady = false;
        Tracker.LogEvent(new Feature_APP_REMOVE());
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.device_dpi, value = "96" });

        // Destroyed at once rather than at the end of the frame, so the next call already finds no
        // sender.
        EngineObject.DestroyImmediate(sender.SceneObject);
        Tracker.LogEvent(new Feature_APP_REMOVE());

        Assert.Empty(AnalyticsFile.Events("app_remove"));
        // The value is matched as well, so a device_dpi line with another value does not fail the
        // test.
        Assert.DoesNotContain(AnalyticsFile.Lines("user_property"), l => (string?)l["name"] == "device_dpi" && (string?)l["value"] == "96");
    }
}
