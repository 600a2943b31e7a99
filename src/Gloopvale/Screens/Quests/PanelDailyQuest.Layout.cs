using System.Collections;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Quests;

public partial class PanelDailyQuest
{
    private const float BAR_WIDTH = 700f;
    private const float ROW_SPACING = 14f;
    private const int ROWS = 6;

    /// <summary>
    /// The quest card under a panel stack's rect, hidden until pushed: the time to the next draw, the points bar with a
    /// chest for each reward row, the task rows (or the day's done note once every chest is open), the info button
    /// that opens <paramref name="introduction"/>, and the developer's new draw.
    /// </summary>
    public static PanelDailyQuest Build(UiRect parent, PanelController? introduction = null)
    {
        var (panel, card) = BuildCard<PanelDailyQuest>(parent, "Daily Quests", 980f);
        panel.m_popupIntroduction = introduction;

        panel.m_txtCooldown = card.Label(TextStyle.Caption, COOLDOWN_PREFIX);
        Kit.Prefer(panel.m_txtCooldown.Rect, -1f, 70f);

        var points = UiRect.Create("Points", card.Rect);
        Kit.Prefer(points, 868f, 300f);
        panel.m_progressBar = MeterBar.Build(points, new Vector2(0f, -110f), new Vector2(BAR_WIDTH, 56f), withText: true, fill: "bar_fill_yellow");
        Place.Image(points, "Star", Sprites.Star, new Vector2((-BAR_WIDTH / 2f) - 20f, -110f), new Vector2(84f));
        var count = Math.Max(DataConfigCollection.Instance.dailyQuestRewards.Length, 1);
        panel.m_rewardMilestones = [.. Enumerable.Range(0, count).Select(i => DailyQuestRewardView.Build(points, i, new Vector2(0f, 36f)))];

        var holder = UiRect.Create("Tasks", card.Rect);
        var height = (ROWS * DailyQuestView.Size.Y) + ((ROWS - 1) * ROW_SPACING);
        Kit.Prefer(holder, DailyQuestView.Size.X, height);
        var rows = Place.Fill(holder, "Rows");
        var column = rows.SceneObject.AddComponent<ColumnLayout>();
        Kit.Arrange(column, ROW_SPACING, UiAlignment.UpperCenter);
        panel.m_questViewsContainer = rows.SceneObject;
        panel.m_questViews.Add(DailyQuestView.Build(rows));
        panel.m_completed = Completed(holder, height).SceneObject;

        panel.m_btnInfo = card.IconButton(Sprites.Get(QuestSprites.INFO), size: 104f);
        var info = (UiRect)panel.m_btnInfo.Transform;
        Kit.Element(info).IgnoreLayout = true;
        info.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(70f, -70f), new Vector2(104f));

        // The developer's button, inside the card's bottom left corner.
        var resetSize = new Vector2(220f, 64f);
        panel.m_btnReset = card.Button(ButtonStyle.Red, "New draw", width: resetSize.X, height: resetSize.Y);
        var reset = (UiRect)panel.m_btnReset.Transform;
        Kit.Element(reset).IgnoreLayout = true;
        reset.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(40f, 12f) + (resetSize / 2f), resetSize);

        panel.btnBack = Place.CornerClose(card);
        return panel;
    }

    // What shows in the rows' place once every chest of the day is open.
    private static UiRect Completed(UiRect holder, float height)
    {
        var done = Place.Fill(holder, "Completed");
        Place.Frame(done, "Well", Sprites.Well, Vector2.Zero, new Vector2(DailyQuestView.Size.X, height));
        Place.Image(done, "Chest", Sprites.Get(QuestSprites.ChestOpen(QuestSprites.ChestSizes.Count - 1)), new Vector2(0f, 110f), new Vector2(220f, 258f));
        Place.Label(done, "Done", TextStyle.Heading, "All chests opened!", new Vector2(0f, -90f), new Vector2(760f, 90f));
        Place.Label(done, "Tomorrow", TextStyle.Body, "New quests arrive tomorrow.", new Vector2(0f, -180f), new Vector2(760f, 70f));
        done.SceneObject.SetActive(false);
        return done;
    }
}
