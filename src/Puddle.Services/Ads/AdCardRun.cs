using Puddle.Timing;

namespace Puddle.Services.Ads;

/// <summary>
/// One showing of the local advert card, as a phone leaves the game for an advert: a pause and a focus loss, the
/// card counting down its seconds, then, once the player closes it, a resume and a focus gain.
/// </summary>
internal static class AdCardRun
{
    /// <param name="shown">Called once the card is open.</param>
    /// <param name="closed">Called with whether it was watched to its end, once closed and before the game resumes.</param>
    /// <param name="resumed">Called after the game heard its resume and focus.</param>
    public static async Task Run(IAdPresenter presenter, AdFormat format, string placement, Action shown, Action<bool> closed, Action resumed)
    {
        await Frames.NextFrame();
        var engine = Engine.Current;
        engine.NotifyPause(true);
        engine.NotifyFocus(false);
        var closedByPlayer = false;
        presenter.Open(format, placement, () => closedByPlayer = true);
        shown();

        var watched = false;
        for (var left = LocalAds.CardSeconds; left >= 0 && !closedByPlayer; left--)
        {
            presenter.SetSecondsLeft(left);
            if (left == 0)
            {
                watched = true;
                break;
            }

            var due = GameTime.RealtimeSinceStartup + 1.0;
            await Frames.Until(() => closedByPlayer || GameTime.RealtimeSinceStartup >= due);
        }

        await Frames.Until(() => closedByPlayer);
        presenter.Close();
        closed(watched);
        engine.NotifyPause(false);
        engine.NotifyFocus(true);
        resumed();
    }
}
