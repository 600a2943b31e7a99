using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>A bundle of the shop: one reward put forward in a large view, the others listed in a table under it.</summary>
public partial class ShopItemBundle : ShopItemView
{
    /// <summary>The largest an icon of the list is drawn, in canvas units.</summary>
    public static readonly Vector2 ICON_BOX = new(110f, 110f);

    /// <summary>The highlighted reward's view; optional.</summary>
    public ImageWithTextTMP? m_iwtReward;

    /// <summary>The listed rewards' views; the first marks the container the others are made in.</summary>
    public List<ImageWithTextTMP> m_iwtRewards = [];

    /// <summary>The frame around the highlighted view, hidden with it so a bundle without one shows no empty frame.</summary>
    public Puddle.Scenes.SceneObject? m_highlightFrame;

    /// <summary>The name and price, then every reward but the highlighted one listed, 3 to a row below 7 of them, else 4.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (Item is not { } item)
        {
            return;
        }

        m_iwtRewards.Free();
        if (item.highlightRwIdx == -1)
        {
            m_iwtReward?.SceneObject.SetActive(false);
            m_highlightFrame?.SetActive(false);
        }

        var container = m_iwtRewards.Count > 0 ? m_iwtRewards[0].Transform.Parent : null;
        var rewards = item.GetRewards();
        var listed = 0;
        for (var j = 0; j < rewards.Length; j++)
        {
            var reward = rewards[j];
            var icon = AssetsCollection.Instance.GetRewardIcon(reward);
            var text = Label(reward);
            if (j != item.highlightRwIdx)
            {
                if (container is null)
                {
                    continue;
                }

                var view = m_iwtRewards.Obtain(container);
                view.AutoResize = true;
                view.FixedSize = ICON_BOX;
                view.sprite = icon;
                if (view.label is { } label)
                {
                    label.Text = text;
                }

                view.SceneObject.SetActive(true);
                listed++;
            }
            else if (m_iwtReward is not null)
            {
                if (reward.rwType != IDs.RwType.r_Currency)
                {
                    m_iwtReward.sprite = icon;
                }

                if (reward.rwType != IDs.RwType.r_NoAds && m_iwtReward.label is { } label)
                {
                    label.Text = text;
                }
            }
        }

        if (container?.SceneObject.GetComponent<TableAlignmentUI>() is { } table)
        {
            table.maxColumn = listed < 7 ? 3 : 4;
            table.Align();
        }
    }

    /// <summary>A listed reward's text: "x" and its value, a duration for infinite lives, nothing for no-ads.</summary>
    public static string Label(RewardConfig reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.rwType == IDs.RwType.r_NoAds ? "" : RewardView.ValueText(reward);
    }
}
