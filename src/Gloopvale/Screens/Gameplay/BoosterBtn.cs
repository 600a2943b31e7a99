using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>
/// The in-level booster button. With boosters left it raises the booster channel with its index (0 size, 1 magnet,
/// 2 navigation, 3 freeze); the level loop lowers the count through the shared variable. With none left it asks
/// for the buy offer.
/// </summary>
public sealed class BoosterBtn : Component
{
    public int boosterIndex;
    public IntVariable? count;
    public EventChannel<int>? activeBooster;

    /// <summary>Opens the buy-item offer for this booster when none are left; answered by the screens.</summary>
    public Response<int> onBuyOffer = new();

    public void ActivateBooster()
    {
        if (count is { Value: > 0 })
        {
            activeBooster?.Raise(boosterIndex);
        }
        else
        {
            onBuyOffer.Invoke(boosterIndex);
        }
    }
}
