using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Collection;

/// <summary>
/// The home screen's collection bar: the week's current item, the pieces found toward its milestone, the reward the
/// milestone pays and the time left. Pieces fly in after a level and fill it; a full bar claims the milestone with a
/// chain of flights (the reward to its counter, the next item and reward into the bar), and the last claim hides it.
/// </summary>
public partial class CollectionItemProgressBar : Component
{
    /// <summary>The shortest fill tween, in seconds; a full bar fills in 1 s.</summary>
    public const float MIN_FILL_SECONDS = 0.1f;

    public enum State
    {
        None = 0,
        FillingBar = 1,
        CollectingReward = 2,
        Finished = 3,
    }

    public PlayerModel? m_playerModel;
    public QuestsModel? m_questsModel;
    public ProgressBar? m_progressBar;
    public UiLabel? m_txtDuration;
    public UiImage? m_imgArchivedItem;
    public SceneObject? m_futureRwGroup;
    public UiImage? m_imgFutureRw;
    public UiLabel? m_txtFutureRw;
    public UiButton? m_btnSelect;
    public SceneObject? m_main;
    public UiLabel? m_txtLock;
    public CollectionMilestoneConfig? m_collectionMilestone;
    public bool m_transiting;

    /// <summary>Owned by the reward fly-in: pieces still flying in (0: none).</summary>
    public int ProcessingValue;

    public State m_curState;

    private Routine? m_countdown;

    public UiImage? ImgArchivedItem => m_imgArchivedItem;

    /// <summary>The pieces the bar shows.</summary>
    public int CurValue { get; private set; }

    /// <summary>The bar is filling, claiming, or flying a claim's item or reward.</summary>
    public bool Processing => m_curState is State.FillingBar or State.CollectingReward || m_transiting;

    private PlayerModel Player => m_playerModel ??= SaveDataCollection.Instance.player;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    private CollectionData Collection => Quests.data.collection;

    private object TweenId => InstanceId;

    /// <summary>"x{0}" of the reward's amount, or the time it lasts for infinite lives.</summary>
    public static string AmountText(RewardConfig reward) => RewardsInfoBox.AmountText(reward);

    /// <summary>The countdown's text: the time left, or none once the collection's week is over.</summary>
    public static string? DurationText(int endTime)
    {
        var left = endTime - TimeHelper.GetNowTimestamp(false);
        return left > 0 ? TimeHelper.FormatDHMs(left, 2) : null;
    }

    /// <summary>The icon of a milestone's item: its place in this week's item order.</summary>
    public static Task<Sprite?> ItemIcon(CollectionData collection, CollectionMilestoneConfig milestone)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(milestone);
        var pool = collection.itemsPool;
        return milestone.itemIndex >= 0 && milestone.itemIndex < pool.Count
            ? AssetsCollection.Instance.GetCollectionItemIcon(pool[milestone.itemIndex])
            : Task.FromResult<Sprite?>(null);
    }

    /// <summary>Shows the current milestone from the save at once, then claims it if it is already complete.</summary>
    public async Task RefreshNow()
    {
        m_curState = State.None;
        m_collectionMilestone = Quests.GetCurCollectionMilestone();
        var (collected, required) = Quests.GetCollectionProgress();
        CurValue = collected;
        if (m_progressBar is not null)
        {
            Tweens.KillId(TweenId);
            m_progressBar.FillAmount = required > 0 ? collected / (float)required : 0f;
        }

        ShowText(collected, required);
        if (m_collectionMilestone is { } milestone)
        {
            m_futureRwGroup?.SetActive(true);
            ShowReward(milestone);
            var icon = await ItemIcon(Collection, milestone);
            if (m_imgArchivedItem.IsAlive())
            {
                m_imgArchivedItem.Sprite = icon;
            }
        }

        await ClaimCollectionRewardAsync();
    }

    /// <summary>
    /// Shows <paramref name="value"/> pieces, at most the milestone's: a rise fills over its share of the bar (at least
    /// 0.1 s), a drop or 0 is shown at once; a full bar claims the milestone.
    /// </summary>
    public void SetValue(int value)
    {
        var max = m_collectionMilestone?.requiredNumber ?? 0;
        if (max <= 0 || m_progressBar is not { } bar)
        {
            return;
        }

        value = Math.Min(value, max);
        CurValue = value;
        var target = value / (float)max;
        var current = bar.FillAmount;
        if (current < target)
        {
            m_curState = State.FillingBar;
            Tweens.KillId(TweenId);
            var shown = current;
            Tweens.To(() => shown, f =>
                {
                    shown = f;
                    bar.FillAmount = f;
                    ShowText((int)Math.Round(f * max, MidpointRounding.ToEven), max);
                }, target, Math.Max(target - current, MIN_FILL_SECONDS), this)
                .SetEase(Ease.OutSine)
                .SetId(TweenId)
                .OnComplete(() => Filled(value, max));
        }
        else if (target == 0f || target < current)
        {
            Tweens.KillId(TweenId);
            bar.FillAmount = target;
            ShowText(value, max);
            if (value >= max)
            {
                ClaimCollectionRewardAsync().Forget();
            }
        }
    }

    public void AddValue(int count) => SetValue(CurValue + count);

    /// <summary>
    /// Claims the current milestone when it is complete, one claim at a time: the reward flies to its counter, then the
    /// bar starts on the next milestone with the pieces carried over, its item and reward flying in; the last claim
    /// hides the bar.
    /// </summary>
    public async Task ClaimCollectionRewardAsync()
    {
        await Frames.Until(() => !this.IsAlive() || (m_curState != State.CollectingReward && !m_transiting));
        if (!this.IsAlive() || Quests.ClaimCollectionReward() is not { Length: > 0 } rewards)
        {
            return;
        }

        m_curState = State.CollectingReward;
        var shownIcon = m_imgArchivedItem?.Sprite;
        m_collectionMilestone = Quests.GetCurCollectionMilestone();
        m_futureRwGroup?.SetActive(false);

        var shown = false;
        ShowClaimedReward(rewards[0], () => shown = true);
        await Frames.Until(() => shown || !this.IsAlive());
        if (!this.IsAlive())
        {
            return;
        }

        if (Collection.end || m_collectionMilestone is not { } next)
        {
            m_curState = State.Finished;
            SceneObject.SetActive(false);
            return;
        }

        var nextIcon = await ItemIcon(Collection, next);
        var rewardIcon = AssetsCollection.Instance.GetRewardIcon(next);
        if (!this.IsAlive())
        {
            return;
        }

        var (collected, required) = Quests.GetCollectionProgress();
        if (m_progressBar is not null)
        {
            Tweens.KillId(TweenId);
            m_progressBar.FillAmount = 0f;
        }

        ShowText(0, required);
        SetValue(collected);

        m_transiting = true;
        if (!ReferenceEquals(nextIcon, shownIcon) && m_imgArchivedItem is { } item && MenuUI.Instance is { } menu)
        {
            menu.SpawnCollectionItem(nextIcon, item.Transform, () =>
            {
                item.Sprite = nextIcon;
                ShowReward(next);
                FlyReward(next, rewardIcon);
            }, null);
        }
        else
        {
            if (m_imgArchivedItem is not null)
            {
                m_imgArchivedItem.Sprite = nextIcon;
            }

            ShowReward(next);
            FlyReward(next, rewardIcon);
        }
    }

    /// <summary>Shows the bar's content from the unlock level on, else the lock and its level.</summary>
    public void CheckUnlock()
    {
        var unlocked = Player.data.stage + 1 >= Constants.LEVEL_UNLOCK_COLLECTION;
        m_main?.SetActive(unlocked);
        m_txtLock?.Transform.Parent?.SceneObject.SetActive(!unlocked);
        if (m_btnSelect is not null)
        {
            m_btnSelect.Interactable = unlocked;
        }

        if (unlocked)
        {
            StopRoutine(m_countdown);
            m_countdown = StartRoutine(IE_Countdown());
        }
        else if (m_txtLock is not null)
        {
            m_txtLock.Text = string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", Constants.LEVEL_UNLOCK_COLLECTION);
        }
    }

    protected override void OnStart()
    {
        m_btnSelect?.Clicked.AddListener(() => MenuUI.Instance?.ShowPanelCollection());
        EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        RefreshNow().Forget();
    }

    protected override void OnEnable() => CheckUnlock();

    protected override void OnDestroy() => EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);

    private void OnStageChanged(StageChangedEvent e)
    {
        if (Player.data.stage + 1 == Constants.LEVEL_UNLOCK_COLLECTION)
        {
            CheckUnlock();
            RefreshNow().Forget();
        }
    }

    private void Filled(int value, int max)
    {
        ShowText(value, max);
        if (value < max)
        {
            m_curState = State.Finished;
        }
        else
        {
            ClaimCollectionRewardAsync().Forget();
        }
    }

    private IEnumerator IE_Countdown()
    {
        var step = Wait.RealSeconds(1f);
        while (true)
        {
            if (m_txtDuration is not null && DurationText(Collection.endTime) is { } text)
            {
                m_txtDuration.Text = text;
            }

            yield return step;
        }
    }

    // The double-reward popup when the test allows it for a reward other than coins, else a flight of the reward group.
    private void ShowClaimedReward(RewardConfig reward, Action onCompleted)
    {
        var group = m_futureRwGroup ?? SceneObject;
        if (ABTestManager.X2RewardEnabled && reward.rwType != IDs.RwType.r_Currency && MenuUI.Instance?.tweenFXManager is { } fx)
        {
            fx.ShowPopupTweenReward(reward, group, onCompleted, true);
        }
        else if (MenuUI.Instance is { } menu)
        {
            menu.SpawnRewardOnWayPoint(group, group.Transform, reward, onCompleted);
        }
        else
        {
            onCompleted();
        }
    }

    private void FlyReward(CollectionMilestoneConfig next, Sprite? icon)
    {
        void Landed()
        {
            m_curState = State.Finished;
            m_transiting = false;
            m_futureRwGroup?.SetActive(true);
        }

        if (MenuUI.Instance is { } menu && m_imgFutureRw is { } target)
        {
            menu.SpawnCollectionReward(icon, target.Transform, Landed, AmountText(next), null);
        }
        else
        {
            Landed();
        }
    }

    private void ShowText(int value, int max)
    {
        if (m_progressBar?.txtValue is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
        }
    }

    private void ShowReward(CollectionMilestoneConfig milestone)
    {
        if (m_imgFutureRw is not null)
        {
            m_imgFutureRw.Sprite = AssetsCollection.Instance.GetRewardIcon(milestone);
        }

        if (m_txtFutureRw is not null)
        {
            m_txtFutureRw.Text = AmountText(milestone);
        }
    }
}
