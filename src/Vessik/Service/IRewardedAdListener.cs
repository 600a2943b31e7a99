/*
 * Receives a rewarded advert's events; completion names the placement alone, with no amount or
 * kind of reward.
 */
namespace Vessik.Service;

/// <summary>Follows a provider's rewarded adverts.</summary>
public interface IRewardedAdListener
{
    void OnRewardedInit();

    void OnRewardedLoaded();

    void OnRewardedLoadFailed();

    void OnRewardedCompleted(string placement);

    void OnRewardedClicked(string placement);

    void OnRewardedShow(bool success, string placement);

    void OnRewardedPaid(string placement);
}
