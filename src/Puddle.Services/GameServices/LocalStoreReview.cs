using Puddle.Services.Common;

namespace Puddle.Services.GameServices;

/// <summary>Review and update on the desktop: both succeed, nothing is shown, no update is ever available.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    public void RequestReview(Action<bool> done) => Later.Call(() => done(true));

    public void CheckForUpdate(Action<bool> updateAvailable) => Later.Call(() => updateAvailable(false));

    public void StartUpdate(Action<bool> done) => Later.Call(() => done(true));
}
