using Puddle.Services.Ads;

namespace Puddle.Services.Tests.Ads;

/// <summary>An advert card that records what it was told and lets a test press its close button.</summary>
public sealed class RecordingPresenter : IAdPresenter
{
    private Action? m_close;

    public List<int> SecondsShown { get; } = [];

    public bool IsOpen { get; private set; }

    public void Open(AdFormat format, string placement, Action closePressed)
    {
        IsOpen = true;
        m_close = closePressed;
    }

    public void SetSecondsLeft(int seconds) => SecondsShown.Add(seconds);

    public void Close()
    {
        IsOpen = false;
        m_close = null;
    }

    public void SetBanner(bool visible, float height)
    {
    }

    public void PressClose() => m_close?.Invoke();
}
