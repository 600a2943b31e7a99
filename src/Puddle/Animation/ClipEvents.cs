namespace Puddle.Animation;

/// <summary>Finds the clip events a step of time passed over, once for each play a looping clip went through.</summary>
internal static class ClipEvents
{
    // A long stall with a short looping clip fires each event at most this many times in one step.
    private const int MaxPlaysPerStep = 100;

    /// <summary>Calls <paramref name="raise"/> for each event at a time in (<paramref name="from"/>, <paramref name="to"/>].</summary>
    /// <param name="from">Seconds into the clip counting every play; below 0 takes in the events at its start.</param>
    public static void Passed(IReadOnlyList<ClipEvent> events, float length, bool loop, double from, double to, Action<ClipEvent> raise)
    {
        if (events.Count == 0 || to <= from)
        {
            return;
        }

        long first = 0;
        long last = 0;
        if (loop && length > 0f)
        {
            first = (long)Math.Floor(from / length);
            last = Math.Min((long)Math.Floor(to / length), first + MaxPlaysPerStep);
        }

        for (var play = first; play <= last; play++)
        {
            foreach (var e in events)
            {
                var at = e.Time + (play * (double)length);
                if (from < at && at <= to)
                {
                    raise(e);
                }
            }
        }
    }
}
