using Puddle.Timing;

namespace Puddle.Services.Common;

/// <summary>Delivers a provider's answer on a later frame, on the main loop, as a phone's service would.</summary>
public static class Later
{
    /// <summary>Calls <paramref name="answer"/> on the next frame; an exception it throws is logged.</summary>
    public static void Call(Action answer) => Deliver(answer).Forget();

    /// <summary>A task that completes with <paramref name="value"/> on the next frame.</summary>
    public static async Task<T> Answer<T>(T value)
    {
        await Frames.NextFrame();
        return value;
    }

    /// <summary>A task that completes on the next frame.</summary>
    public static Task Answer() => Frames.NextFrame();

    private static async Task Deliver(Action answer)
    {
        await Frames.NextFrame();
        answer();
    }
}
