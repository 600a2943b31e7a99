using System.Collections;
using System.Numerics;
using Gloopvale.Analytics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// What the next chest of a kind holds and how far the player is from it, shown while it is not yet reached: the
/// progress since the last claimed chest, the goal in words and the rewards inside. Refreshed each time it opens.
/// </summary>
public abstract class ChestInfoPopup : PanelController
{
    public UiButton? m_btnContinue;
    public UiLabel? m_txtMessage;
    public ProgressBar? m_progressBar;
    public List<RewardView> m_rewardViews = [];
    public UiRect? m_content;

    // One close report for each time the popup opens, however often back is pressed while it leaves.
    private bool m_closeReported;

    /// <summary>The analytics name of the chest ("level_chest", "star_chest").</summary>
    protected abstract string EventName { get; }

    /// <summary>The common text of the goal, formatted with the next chest's point.</summary>
    protected abstract int MessageId { get; }

    protected static RewardModel Rewards => SaveDataCollection.Instance.reward;

    protected static PlayerModel Player => SaveDataCollection.Instance.player;

    /// <summary>(the chest claimed last, the next one) of this kind.</summary>
    protected abstract (RewardChestConfig? previous, RewardChestConfig? next) Chests();

    /// <summary>The player's count this kind of chest fills with.</summary>
    protected abstract int Progress();

    /// <summary>Fills the bar, the goal and the rewards for the next chest.</summary>
    public void Refresh()
    {
        var (previous, next) = Chests();
        var from = previous?.point ?? 0;
        if (m_progressBar is not null && next is not null)
        {
            m_progressBar.Max = next.point - from;
            m_progressBar.Value = Progress() - from;
        }

        if (m_txtMessage is not null)
        {
            m_txtMessage.Text = next is null ? "" : RewardReveal.CommonText(MessageId, next.point);
        }

        var rewards = next?.GetRewards() ?? [];
        for (var i = 0; i < m_rewardViews.Count; i++)
        {
            var shown = i < rewards.Length;
            m_rewardViews[i].SceneObject.SetActive(shown);
            if (shown)
            {
                m_rewardViews[i].Init(rewards[i]);
            }
        }
    }

    /// <summary>Closes, and reports the close once.</summary>
    public override void Back()
    {
        base.Back();
        if (m_closeReported)
        {
            return;
        }

        m_closeReported = true;
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EventName,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
            action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
        });
    }

    protected override void OnStart() => m_btnContinue?.Clicked.AddListener(BtnBack_Pressed);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_closeReported = false;
        Refresh();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EventName,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
            action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
            view_from = "button",
        });
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    /// <summary>
    /// The info card under a panel stack's rect, hidden until pushed: the chest of <paramref name="look"/> with the
    /// badge of what fills it, the bar, the goal, the rewards inside and Continue; the corner button closes it too.
    /// </summary>
    protected static T BuildInfo<T>(UiRect parent, string title, string look, string badge)
        where T : ChestInfoPopup, new()
    {
        ArgumentNullException.ThrowIfNull(parent);

        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, typeof(T).Name);
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<T>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, title, out _, 860f);
        popup.m_content = card.Rect;

        var stage = UiRect.Create("Chest", card.Rect);
        Kit.Prefer(stage, 400f, 250f);
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(340f));
        Place.Image(stage, "Base", Sprites.Get(ScreenSprites.ChestBase(look)), new Vector2(0f, -30f), new Vector2(256f, 190f));
        Place.Image(stage, "Lid", Sprites.Get(ScreenSprites.ChestLid(look)), new Vector2(0f, 70f), new Vector2(256f, 130f));
        Place.Image(stage, "Badge", Sprites.Get(badge), new Vector2(120f, -70f), new Vector2(110f));

        var track = UiRect.Create("Progress", card.Rect);
        Kit.Prefer(track, 640f, 72f);
        popup.m_progressBar = MeterBar.Build(track, Vector2.Zero, new Vector2(640f, 72f), withText: true);
        popup.m_txtMessage = card.Label(TextStyle.Body, "");
        card.Label(TextStyle.Caption, "Inside:");

        var row = UiRect.Create("Rewards", card.Rect);
        Kit.Prefer(row, 740f, 190f);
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

        popup.m_btnContinue = card.Button(ButtonStyle.Play, "Continue", width: 400f, height: 140f);
        popup.btnBack = Place.CornerClose(card);
        return popup;
    }
}
