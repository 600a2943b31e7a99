using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Puddle.Desktop.Hosting;

/// <summary>
/// Holds a frame rate without burning the main thread: after a frame it sleeps until shortly before the next one is
/// due, then spins only the last fraction (a sleep can wake a little late). Frames keep a steady
/// cadence; a frame that ran late starts the cadence again from now instead of rushing to catch up.
/// </summary>
public sealed partial class FramePacer
{
    /// <summary>How long before the next frame the sleep ends and the spin begins.</summary>
    public static readonly TimeSpan DefaultSpinMargin = TimeSpan.FromMilliseconds(0.5);

    private readonly Func<long> m_timestamp;
    private readonly Action<TimeSpan> m_sleep;
    private readonly Action m_spin;
    private readonly long m_margin;
    private long m_last = -1;

    /// <summary>The real pacer: the stopwatch, the thread's sleep and a yield while spinning.</summary>
    public FramePacer()
        : this(Stopwatch.GetTimestamp, SleepThread, () => Thread.Yield(), DefaultSpinMargin)
    {
    }

    /// <param name="timestamp">The clock, in <see cref="Stopwatch.Frequency"/> ticks a second.</param>
    /// <param name="sleep">Blocks the thread for about this long.</param>
    /// <param name="spin">One short turn of the spin.</param>
    /// <param name="spinMargin">How long before the deadline sleeping stops.</param>
    public FramePacer(Func<long> timestamp, Action<TimeSpan> sleep, Action spin, TimeSpan spinMargin)
    {
        m_timestamp = timestamp;
        m_sleep = sleep;
        m_spin = spin;
        m_margin = (long)(spinMargin.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>Waits until the next frame at <paramref name="framesPerSecond"/> is due; returns at once when 0 or less (uncapped).</summary>
    public void Wait(int framesPerSecond)
    {
        var now = m_timestamp();
        if (framesPerSecond <= 0 || m_last < 0)
        {
            m_last = now;
            return;
        }

        var period = Stopwatch.Frequency / framesPerSecond;
        var due = m_last + period;
        if (now >= due)
        {
            // Late: within a frame the cadence holds, beyond it the next frame is counted from now.
            m_last = now - due < period ? due : now;
            return;
        }

        var sleepTicks = due - now - m_margin;
        if (sleepTicks > 0)
        {
            m_sleep(TimeSpan.FromSeconds(sleepTicks / (double)Stopwatch.Frequency));
        }

        while (m_timestamp() < due)
        {
            m_spin();
        }

        m_last = due;
    }

    /// <summary>Sleeps to the microsecond where the system can (the thread's sleep counts whole milliseconds).</summary>
    private static void SleepThread(TimeSpan time)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            var request = new TimeSpec { Seconds = (long)time.TotalSeconds, Nanoseconds = (time.Ticks % TimeSpan.TicksPerSecond) * 100 };
            _ = NanoSleep(request, IntPtr.Zero);
            return;
        }

        // The frame pacer is the one place that may block the main thread.
#pragma warning disable RS0030
        Thread.Sleep(time);
#pragma warning restore RS0030
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
