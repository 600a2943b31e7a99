/*
 * Builds the album card in two blocks, the current milestone above and the window of milestone
 * tiles below, and stores the changing parts in the panel's fields. Icons and texts that depend on
 * the save start empty: Refresh and the countdown fill them once the panel is enabled. Only one
 * tile is built here, and PanelCollection.Init makes the list match the milestone table at the
 * first opening.
 */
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
    /// <summary>
    /// Sizes the window only; the number of tiles comes from the milestone table.
    /// </summary>
    private const int TILES_SHOWN = 5;

    /// <summary>
    /// The album under a panel stack's rect, hidden until pushed: the current item with its bar, reward and time left,
    /// then the milestone tiles; the info button opens the introduction.
    /// </summary>
    public static PanelCollection Build(UiRect parent)
    {
        var (panel, card) = BuildCard<PanelCollection>(parent, "Weekly Collection", 960f);

        // The item on the left; on the right what it asks, its bar, its reward and the time left, one under another.
        var current = UiRect.Create("Current", card.Rect);
        Kit.Prefer(current, 848f, 300f);
        // The well spans x from -410 to -190 and the widest line on the right starts at -170,
        // which leaves a gap of 20 between the columns.
        Place.Frame(current, "ItemWell", Sprites.Well, new Vector2(-300f, 0f), new Vector2(220f, 220f));
        panel.m_imgArchivedItem = Place.Image(current, "Item", null, new Vector2(-300f, 4f), new Vector2(180f));
        Place.Label(current, "Find", TextStyle.Caption, "Find the pieces in levels", new Vector2(110f, 112f), new Vector2(560f, 56f));
        panel.m_currentItemProgress = MeterBar.Build(current, new Vector2(110f, 46f), new Vector2(520f, 64f), withText: true, fill: "bar_fill_blue");
        var reward = Place.At(current, "Reward", new Vector2(110f, -38f), new Vector2(520f, 80f));
        Place.Label(reward, "Wins", TextStyle.Caption, "Reward:", new Vector2(-110f, 0f), new Vector2(200f, 60f)).Alignment = UiAlignment.MiddleRight;
        panel.m_imgFutureRw = Place.Image(reward, "Icon", null, new Vector2(44f, 0f), new Vector2(76f));
        panel.m_txtFutureRw = Place.Label(reward, "Amount", TextStyle.Number, "", new Vector2(192f, 0f), new Vector2(200f, 60f), 46f);
        panel.m_txtFutureRw.Alignment = UiAlignment.MiddleLeft;
        var time = Place.At(current, "Time", new Vector2(110f, -112f), new Vector2(520f, 60f));
        Place.Image(time, "Clock", Sprites.Clock, new Vector2(-70f, 0f), new Vector2(52f));
        panel.m_txtDuration = Place.Label(time, "Left", TextStyle.Caption, "", new Vector2(50f, 0f), new Vector2(180f, 56f));
        panel.m_txtDuration.Alignment = UiAlignment.MiddleLeft;
        panel.m_txtDuration.Wrap = false;

        var window = UiRect.Create("Milestones", card.Rect);
        // Five tiles of 136 with four gaps of 14 and a margin of 20 give a height of 756; the
        // width is 820 + 20 = 840.
        Kit.Prefer(window, CollectionItemView.Size.X + 20f, (TILES_SHOWN * CollectionItemView.Size.Y) + ((TILES_SHOWN - 1) * TILE_SPACING) + 20f);
        // OnFrame tests each active tile's centre against this rect to decide whether its glow
        // plays.
        panel.m_scrollRectMask = window;
        var list = Place.Fill(window, "List");
        Kit.Arrange(list.SceneObject.AddComponent<ColumnLayout>(), TILE_SPACING, UiAlignment.MiddleCenter);
        // Init reads the list's parent and the final plate's sprite from this first tile, so it
        // must be in the list before the panel first opens.
        panel.m_archiveItemViews.Add(CollectionItemView.Build(list));

        panel.m_btnInfo = card.IconButton(Sprites.Get(Gloopvale.Screens.Quests.QuestSprites.INFO), size: 104f);
        var info = (UiRect)panel.m_btnInfo.Transform;
        // Takes the button out of the card's own layout, so the position set next, 70 in and 70
        // down from the corner, holds.
        Kit.Element(info).IgnoreLayout = true;
        info.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(70f, -70f), new Vector2(104f));
        panel.btnBack = Place.CornerClose(card);
        return panel;
    }
}
