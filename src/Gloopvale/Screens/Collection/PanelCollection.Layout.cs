using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Collection;

public partial class PanelCollection
{
    private const float TILE_SPACING = 14f;
    private const int TILES_SHOWN = 5;

    private UiRect? m_content;

    /// <summary>
    /// The album under a panel stack's rect, hidden until pushed: the current item with its bar, reward and time left,
    /// then the milestone tiles; the info button opens the introduction.
    /// </summary>
    public static PanelCollection Build(UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(parent);

        // Built asleep: the panel wires its buttons when it first wakes, after the build has set them.
        var root = Place.Fill(parent, "PanelCollection");
        root.SceneObject.SetActive(false);
        var panel = root.SceneObject.AddComponent<PanelCollection>();
        panel.enableFXTransition = true;
        var card = Kit.Card(root, "Weekly Collection", out _, 960f);
        panel.m_content = card.Rect;

        var current = UiRect.Create("Current", card.Rect);
        Kit.Prefer(current, 848f, 250f);
        Place.Frame(current, "ItemWell", Sprites.Well, new Vector2(-300f, 0f), new Vector2(220f, 220f));
        panel.m_imgArchivedItem = Place.Image(current, "Item", null, new Vector2(-300f, 4f), new Vector2(180f));
        Place.Label(current, "Find", TextStyle.Caption, "Find the pieces in levels", new Vector2(110f, 86f), new Vector2(560f, 56f));
        panel.m_currentItemProgress = MeterBar.Build(current, new Vector2(110f, 20f), new Vector2(520f, 64f), withText: true, fill: "bar_fill_blue");
        var reward = Place.At(current, "Reward", new Vector2(110f, -64f), new Vector2(520f, 80f));
        Place.Label(reward, "Wins", TextStyle.Caption, "Reward:", new Vector2(-110f, 0f), new Vector2(200f, 60f)).Alignment = UiAlignment.MiddleRight;
        panel.m_imgFutureRw = Place.Image(reward, "Icon", null, new Vector2(44f, 0f), new Vector2(76f));
        panel.m_txtFutureRw = Place.Label(reward, "Amount", TextStyle.Number, "", new Vector2(192f, 0f), new Vector2(200f, 60f), 46f);
        panel.m_txtFutureRw.Alignment = UiAlignment.MiddleLeft;

        var time = card.Row(spacing: 14f);
        time.Icon(Sprites.Clock, 52f);
        panel.m_txtDuration = time.Label(TextStyle.Caption, "", UiAlignment.MiddleLeft);
        panel.m_txtDuration.Wrap = false;
        Kit.Element(panel.m_txtDuration.Rect).FlexibleWidth = 0f;
        Kit.Prefer(panel.m_txtDuration.Rect, 200f, 60f);

        var window = UiRect.Create("Milestones", card.Rect);
        Kit.Prefer(window, CollectionItemView.Size.X + 20f, (TILES_SHOWN * CollectionItemView.Size.Y) + ((TILES_SHOWN - 1) * TILE_SPACING) + 20f);
        panel.m_scrollRectMask = window;
        var list = Place.Fill(window, "List");
        Kit.Arrange(list.SceneObject.AddComponent<ColumnLayout>(), TILE_SPACING, UiAlignment.MiddleCenter);
        panel.m_archiveItemViews.Add(CollectionItemView.Build(list));

        panel.m_btnInfo = card.IconButton(Sprites.Get(Gloopvale.Screens.Quests.QuestSprites.INFO), size: 104f);
        var info = (UiRect)panel.m_btnInfo.Transform;
        Kit.Element(info).IgnoreLayout = true;
        info.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(70f, -70f), new Vector2(104f));
        panel.btnBack = Place.CornerClose(card);
        return panel;
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);
}
