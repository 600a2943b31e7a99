using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Rewards;

public partial class PopupLevelChestInfo
{
    /// <summary>The info card under a panel stack's rect, hidden until pushed; its close button is its back button.</summary>
    public static PopupLevelChestInfo Build(UiRect parent)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, "PopupLevelChestInfo");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupLevelChestInfo>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, "Level Chest", out _, 860f);
        popup.m_content = card.Rect;

        var stage = UiRect.Create("Chest", card.Rect);
        Kit.Prefer(stage, 400f, 260f);
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(340f));
        Place.Image(stage, "Base", Sprites.Get(ScreenSprites.ChestBase("first")), new Vector2(0f, -30f), new Vector2(256f, 190f));
        Place.Image(stage, "Lid", Sprites.Get(ScreenSprites.ChestLid("first")), new Vector2(0f, 70f), new Vector2(256f, 130f));
        popup.m_txtGoal = card.Label(TextStyle.Body, "");
        card.Label(TextStyle.Caption, "Inside:");

        var row = UiRect.Create("Rewards", card.Rect);
        Kit.Prefer(row, 760f, 200f);
        var layout = row.SceneObject.AddComponent<RowLayout>();
        Kit.Arrange(layout, 16f, UiAlignment.MiddleCenter);
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        for (var i = 0; i < 4; i++)
        {
            var view = RewardView.Build(row, 170f);
            view.m_fxAura?.SetActive(false);
            popup.m_rewardViews.Add(view);
        }

        popup.btnBack = Place.CornerClose(card);
        root.SceneObject.SetActive(false);
        return popup;
    }
}
