using Puddle.Services;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>The store's platform services: in-app update.</summary>
public static partial class GameServices
{
    /// <summary>
    /// Offers an update and returns at once: when the store says one is available, its immediate flow runs and the
    /// update is completed. Both values of <paramref name="forceUpdate"/> ask for the immediate flow; every other
    /// answer (a failed request, no update) ends the offer silently.
    /// </summary>
    public static void ShowInAppUpdate(bool forceUpdate)
    {
        _ = forceUpdate;
        if (ServiceSet.Current?.StoreReview is { } store)
        {
            UpdateAsync(store.CreateUpdateClient()).Forget();
        }
    }

    private static async Task UpdateAsync(Puddle.Services.GameServices.IAppUpdateClient client)
    {
        var info = await client.GetUpdateInfoAsync();
        if (!info.Succeeded || !info.UpdateAvailable)
        {
            return;
        }

        await client.StartImmediateUpdateAsync(info);
        await client.CompleteUpdateAsync();
    }
}
