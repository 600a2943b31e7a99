/*
 * Checks the global on/off switch of the debug drawing code and its text listing of a type's
 * methods. The switch is static but stored as an integer preference, so the tests start a host
 * first, then read the preference and the recorded lines to see what the switch did.
 */
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Testing;

namespace Vessik.Tests.Debugging;

public class DebugSwitchTests
{
    [Fact]
    public void The_switch_starts_off_gates_lines_and_is_kept_as_a_preference()
    {
        using var host = HeadlessHost.Start();
        using var lines = new LineRecorder();
        var raised = 0;
        void OnChange() => raised++;
        DebugDraw.OnEnabled += OnChange;
        try
        {
            DebugDraw.DrawLine(Vector3.Zero, Vector3.One, Color.Red);
            Assert.False(DebugDraw.Enabled);
            Assert.Equal(0, lines.Count);

            DebugDraw.Enabled = true;
            DebugDraw.Enabled = true;
            DebugDraw.DrawLine(Vector3.Zero, Vector3.One, Color.Red);

            // Setting the switch to the value it already has raises nothing, so two assignments
            // count once.
            Assert.Equal(1, raised);
            Assert.Equal(1, App.Preferences.GetInt("EnabledDebugDraw"));
            Assert.Equal(0.5f, Assert.Single(lines.Lines).Seconds);

            DebugDraw.Enabled = false;
            Assert.Equal(0, App.Preferences.GetInt("EnabledDebugDraw"));
            Assert.Equal(2, raised);
        }
        finally
        {
            // The event is static, so the handler must come off even when an assertion fails.
            DebugDraw.OnEnabled -= OnChange;
        }
    }

    [Fact]
    public void A_stored_one_turns_the_switch_on_in_a_new_run()
    {
        using var host = HeadlessHost.Start();
        // Only the preference is written, before any drawing; the switch must pick it up by
        // itself.
        App.Preferences.SetInt("EnabledDebugDraw", 1);
        using var lines = new LineRecorder();

        DebugDraw.DrawLines([Vector3.Zero], Color.Red);
        DebugDraw.DrawLines([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Color.Red);

        Assert.True(DebugDraw.Enabled);
        Assert.Equal(3, lines.Count);
        App.Preferences.SetInt("EnabledDebugDraw", 0);
    }

    [Fact]
    public void The_type_listing_has_one_line_per_public_method()
    {
        var names = DebugDraw.MethodsOfType(typeof(Sample)).Split('\n');

        // Splitting makes each name a whole entry, so this matches an exact line and not part of a
        // longer name.
        Assert.Contains("Run", names);
        Assert.DoesNotContain("Hidden", names);
        Assert.EndsWith("\n", DebugDraw.MethodsOfObject(new Sample(), true));
    }

    private sealed class Sample
    {
        public void Run()
        {
        }

        internal void Hidden()
        {
        }
    }
}
