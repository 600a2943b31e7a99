using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

public partial class PopupReward
{
    /// <summary>The radius of the circle the rewards land on, about the middle of the rays.</summary>
    public const float CIRCLE_RADIUS = 330f;

    /// <summary>The plain reward popup under a panel stack's rect, hidden until pushed.</summary>
    public static PopupReward Build(UiRect parent, string title = "Rewards!")
    {
        var (root, catcher, content) = RewardPopupLayout.Root(parent, "PopupReward");
        var popup = root.SceneObject.AddComponent<PopupReward>();
        popup.btnBack = catcher;
        popup.enableFXTransition = true;
        popup.m_content = content;

        var ribbon = Kit.Box(content).Ribbon(title, 760f, 170f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 640f), new Vector2(760f, 170f));
        RewardPopupLayout.Rays(content, new Vector2(0f, 40f), 1150f, Palette.GoldLight with { A = 0.7f });
        popup.m_rewardOpenFx = RewardPopupLayout.Burst(content, new Vector2(0f, 40f));
        (popup.m_rwViewsAlignment, popup.m_rewardViews) = RewardPopupLayout.Circle(content, new Vector2(0f, 40f), CIRCLE_RADIUS, 0f);
        popup.m_txtTapToOpen = RewardPopupLayout.TapText(content, -560f);
        root.SceneObject.SetActive(false);
        return popup;
    }
}
