using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Services.Device;

namespace Gloopvale.Tests;

/// <summary>The run's services with some providers swapped for a test's own.</summary>
public static class ServiceSets
{
    public static ServiceSet With(this ServiceSet s, IAdsService? ads = null, IHaptics? haptics = null) =>
        s with { Ads = ads ?? s.Ads, Haptics = haptics ?? s.Haptics };

    /// <summary>An advert card that the player closes as soon as its countdown has run out.</summary>
    public sealed class WatchedCard : IAdPresenter
    {
        private Action? m_close;

        public void Open(AdFormat format, string placement, Action closePressed) => m_close = closePressed;

        public void SetSecondsLeft(int seconds)
        {
            if (seconds == 0)
            {
                m_close?.Invoke();
            }
        }

        public void Close()
        {
        }

        public void SetBanner(bool visible, float height)
        {
        }
    }
}
