namespace Puddle.Services.Ads;

/// <summary>A banner of <see cref="IAdRequestService"/> at a place on the screen: loaded by request, shown and hidden, destroyed.</summary>
public interface IBannerView
{
    void Load();

    void Show();

    void Hide();

    void Destroy();

    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Clicked;

    event Action<AdInfo>? Paid;
}
