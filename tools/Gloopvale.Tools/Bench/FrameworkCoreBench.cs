/*
 * Measures two framework costs: one event raise that reaches 100 listeners, and the extra frame
 * time caused by 10,000 live countdowns. Run starts an engine on a hand-driven clock, takes the
 * raise figure first, then times the same Frame function before and after filling the timer host.
 * The raise part removes its listeners in a finally block, so they are gone before the countdown
 * part starts.
 */
using Puddle;
using Puddle.Timing;
using Vessik;
using CountdownEvent = Vessik.CountdownEvent;

namespace Gloopvale.Tools.Bench;

/// <summary>The framework's event bus raising to many listeners, and its timer host carrying many countdowns.</summary>
public sealed class FrameworkCoreBench : IBenchmark
{
    private const int Listeners = 100;
    private const int Raises = 20_000;
    private const int Countdowns = 10_000;

    public void Run(BenchReport report)
    {
        var clock = new ManualFrameClock();
        var engine = Engine.Start(new EngineOptions { FrameClock = clock });
        try
        {
            report.Figure("event_raise_100_listeners", RaiseNanoseconds(), "ns");

            void Frame()
            {
                clock.Advance(1.0 / 60.0);
                engine.RunFrame();
            }

            // Baseline taken before this benchmark adds its countdowns. Subtracting it from the
            // later timing leaves their cost alone: 0.9 ms less 0.2 ms would report 0.7 ms a
            // frame.
            var idleMs = BenchReport.BestMilliseconds(Frame, 200);
            var host = TimerEventsGlobal.Instance;
            for (var i = 0; i < Countdowns; i++)
            {
                // Long enough to stay live through the whole measurement, in scaled and unscaled time alike.
                host.WaitForSeconds(new CountdownEvent { waitTime = 1e6f, unscaledTime = (i & 1) == 0, onTimeOut = static _ => { } });
            }

            var liveMs = BenchReport.BestMilliseconds(Frame, 200);
            report.Figure("timer_host_10000_countdowns", liveMs - idleMs, "ms");
            host.Clear();
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    private static double RaiseNanoseconds()
    {
        var counters = Enumerable.Range(0, Listeners).Select(_ => new Counter()).ToArray();
        foreach (var counter in counters)
        {
            EventDispatcher.AddListener<BenchEvent>(counter.OnEvent);
        }

        try
        {
            var e = new BenchEvent();
            var ms = BenchReport.BestMilliseconds(
                () =>
                {
                    for (var i = 0; i < Raises; i++)
                    {
                        EventDispatcher.Raise(e);
                    }
                },
                5);
            // One batch is 20,000 raises, so 2 ms becomes 2 * 1,000,000 / 20,000 = 100 ns for one
            // raise, with all 100 listeners included.
            return ms * 1_000_000.0 / Raises;
        }
        finally
        {
            // The method group makes a new delegate here, equal to the registered one because
            // target and method match, so no delegates need to be kept.
            foreach (var counter in counters)
            {
                EventDispatcher.RemoveListener<BenchEvent>(counter.OnEvent);
            }
        }
    }

    private sealed class BenchEvent : BaseEvent
    {
        public int value = 1;
    }

    private sealed class Counter
    {
        public int count;

        public void OnEvent(BenchEvent e) => count += e.value + 1;
    }
}
