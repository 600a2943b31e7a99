using Puddle;
using Puddle.Logging;
using Puddle.Services;
using Puddle.Services.GameServices;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>The store's in-app review: when a step fails, the app's store page opens instead.</summary>
public static partial class GameServices
{
    /// <summary>The store's deep link to an app's page, followed by its identifier.</summary>
    public const string STORE_LINK = "market://details?id=";

    /// <summary>Asks for the review sheet and returns at once; nothing is reported to the caller.</summary>
    public static void ShowInAppReview()
    {
        EnsureRun();
        m_ReviewManager ??= ServiceSet.Current?.StoreReview;
        if (m_ReviewManager is { } review)
        {
            ReviewAsync(review).Forget();
        }
    }

    private static async Task ReviewAsync(IStoreReview review)
    {
        var (info, requestError) = await review.RequestReviewFlowAsync();
        if (requestError != ReviewError.NoError || info is null)
        {
            OpenStorePage(requestError);
            return;
        }

        var launchError = await review.LaunchReviewFlowAsync(info);
        if (launchError != ReviewError.NoError)
        {
            OpenStorePage(launchError);
        }
    }

    private static void OpenStorePage(ReviewError error)
    {
        App.Platform.OpenUrl(STORE_LINK + App.Device.Identifier);
        Log.Error(error.ToString());
    }
}
