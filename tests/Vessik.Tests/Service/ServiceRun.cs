using Puddle;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Testing;

namespace Vessik.Tests.Service;

/// <summary>
/// A headless run with the local services on a data folder of its own (some swapped for a test's), the framework's
/// logging switched on (a swap gets the local providers and the data folder), and an advert card a test can close early. Everything is put back at the end.
/// </summary>
internal sealed class ServiceRun : IDisposable
{
    private readonly TempFolder m_folder = new();
    private readonly bool m_logging = Debug.Enabled;

    public ServiceRun(Func<ServiceSet, string, ServiceSet>? swap = null, DateTimeOffset? start = null)
    {
        Host = HeadlessHost.Start(new HeadlessOptions { DataFolder = m_folder.Path, Start = start ?? HeadlessHost.DefaultStart });
        Debug.Enabled = true;
        var services = LocalServices.Create(m_folder.Path, m_folder.Path, App.Settings, App.Http, Card);
        Services = swap is null ? services : swap(services, m_folder.Path);
        ServiceSet.Current = Services;
    }

    public HeadlessHost Host { get; }

    public ServiceSet Services { get; }

    public ClosingCard Card { get; } = new();

    public string File(string name) => m_folder.File(name);

    public void Dispose()
    {
        ServiceSet.Current = null;
        Debug.Enabled = m_logging;
        Host.Dispose();
        m_folder.Dispose();
    }

    /// <summary>The advert card: it can close itself once it has counted down to a given number of seconds left.</summary>
    public sealed class ClosingCard : IAdPresenter
    {
        private Action? m_close;

        /// <summary>Seconds left at which the player closes the card: 0 once the close button shows, 3 at once.</summary>
        public int? CloseAt { get; set; } = 0;

        public void Open(AdFormat format, string placement, Action closePressed) => m_close = closePressed;

        public void SetSecondsLeft(int seconds)
        {
            if (seconds == CloseAt)
            {
                m_close?.Invoke();
            }
        }

        public void Close() => m_close = null;

        public void SetBanner(bool visible, float height)
        {
        }
    }
}
