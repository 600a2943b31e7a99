/*
 * Assembles the chest popup in code and hands its parts to the fields the popup's logic drives.
 * Back triggers the chest's animator, whose open event starts the reveal; that plays the burst,
 * spreads the views over the circle and then shows either the tap text or the two buttons.
 */
using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

public partial class PopupRewardChest
{
    /// <summary>
    /// The chest popup of a look under a panel stack's rect, hidden until pushed. Its object's name is the placement
    /// of its doubling advert.
    /// </summary>
    public static PopupRewardChest Build(UiRect parent, ChestLook look, string name, string title)
    {
        var (root, catcher, content) = RewardPopupLayout.Root(parent, name);
        var popup = root.SceneObject.AddComponent<PopupRewardChest>();
        // The reveal turns this catcher off while doubling is offered, so only the buttons answer
        // that choice by touch.
        popup.btnBack = catcher;
        popup.enableFXTransition = true;
        popup.m_content = content;

        var ribbon = Kit.Box(content).Ribbon(title, 760f, 170f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 660f), new Vector2(760f, 170f));
        // The with expression makes a copy, so the palette's own colour keeps its alpha.
        RewardPopupLayout.Rays(content, new Vector2(0f, -40f), 1150f, (look == ChestLook.Gift ? Palette.RedLight : Palette.GoldLight) with { A = 0.7f });
        // At scale 1.8 the lid's middle rests 118 * 1.8 = 212.4 above the chest's position, at
        // about y 92.
        popup.m_animChest = DrawnChest.Build(content, look, new Vector2(0f, -120f), 1.8f);
        popup.m_rewardOpenFx = RewardPopupLayout.Burst(content, new Vector2(0f, -40f));
        (popup.m_rwViewsAlignment, popup.m_rewardViews) = RewardPopupLayout.Circle(content, new Vector2(0f, 20f), 380f, 150f);
        popup.m_txtTapToOpen = RewardPopupLayout.TapText(content, -520f);

        var buttons = Kit.Box(UiRect.Create("Buttons", content).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -620f), new Vector2(900f, 330f)));
        buttons.Object.AddComponent<Puddle.UI.Layout.ColumnLayout>().ChildAlignment = UiAlignment.MiddleCenter;
        Kit.Arrange(buttons.Object.GetComponent<Puddle.UI.Layout.ColumnLayout>()!, 24f, UiAlignment.MiddleCenter);
        popup.m_btnX2Reward = buttons.Button(ButtonStyle.Ad, "x2", width: 420f, height: 150f);
        popup.m_btnSkipX2 = buttons.Button(ButtonStyle.Blue, "No thanks", width: 320f, height: 110f);
        // Both buttons stay hidden until the reveal ends, and appear then only if Init allowed
        // doubling.
        popup.m_btnX2Reward.SceneObject.SetActive(false);
        popup.m_btnSkipX2.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return popup;
    }
}
