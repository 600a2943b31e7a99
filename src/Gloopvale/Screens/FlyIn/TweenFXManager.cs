using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Audio;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Rewards;
using Puddle.Particles;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.UI;

/// <summary>
/// The reward fly-in service: screens change the saved data first, then ask it to bring a counter up to the save.
/// A drop shows at once; a rise flies as icons from a source point into the counter, each arrival adding its share.
/// Counter flights play one after another through one queue; a few flights and clones run beside it.
/// </summary>
public sealed partial class TweenFXManager : Component
{
    /// <summary>Seconds between two flights of one batch.</summary>
    public const float BATCH_DELAY = 0.2f;

    /// <summary>Seconds the queue waits after its last flight before it counts as drained.</summary>
    public const float CLOSING_WAIT = 0.25f;

    /// <summary>Seconds a default start point stays lent.</summary>
    public const float START_POINT_SECONDS = 0.5f;

    /// <summary>Seconds a burst plays before it is put back.</summary>
    public const float BURST_SECONDS = 1f;

    /// <summary>Coins fly as at most this many icons, whatever the rise.</summary>
    public const int MAX_COIN_ICONS = 10;

    public TweenItem? m_coin;
    public TweenItem? m_item;
    public TweenItem? m_collectionItem;
    public TweenItem? m_collectionReward;
    public TweenItem? m_starChestPoint;
    public TweenItem? m_levelChestPoint;
    public TweenItem? m_chest;
    public List<TweenItemOnWayPoints> m_itemOnWayPoints = [];
    public List<TweenItemFloatUp> m_itemFloatUps = [];
    public List<Emitter> m_burstParticle = [];
    public List<UiRect> m_defaultStartPoints = [];
    public PopupTweenReward? m_popupTweenReward;

    /// <summary>The coin counter flown into while the menu's own is not active (the shop panel lends its own).</summary>
    public CurrencyView? tempCoinView;

    /// <summary>Raised each time the queue has drained.</summary>
    public Action? onTweenItemEnd;

    private readonly List<TweenItemEntity> m_tweenItemEntities = [];
    private readonly Dictionary<IDs.Booster, int> m_currentBoosters = [];
    private readonly Dictionary<IDs.Booster, int> m_processingBoosters = [];
    private readonly Dictionary<IDs.PowerUp, int> m_currentPowerUps = [];
    private readonly Dictionary<IDs.PowerUp, int> m_processingPowerUps = [];
    private PoolsContainer<TweenItem>? m_itemPools;
    private bool m_runningQueue;
    private bool m_spawningRewards;
    private int m_countSecondaryTweenItems;

    /// <summary>Flights are queued or running, clones are in the air, or the single-reward popup is up.</summary>
    public bool Processing =>
        m_tweenItemEntities.Count > 0 || m_runningQueue || m_countSecondaryTweenItems > 0 || (m_popupTweenReward?.SceneObject.ActiveSelf ?? false);

    public PlayerModel PlayerModel => SaveDataCollection.Instance.player;

    public QuestsModel QuestsModel => SaveDataCollection.Instance.quest;

    private PlayerData Player => PlayerModel.data;

    private static AssetsCollection Assets => AssetsCollection.Instance;

    /// <summary>The menu's coin counter brought up to the saved coins.</summary>
    public TweenItemEntity? TweenCoin(Transform? from) => TweenCoin(from, GetCurrencyView(IDs.Currency.c_Coin));

    /// <summary>The given coin counter brought up to the saved coins: up to ten icons share the rise.</summary>
    public TweenItemEntity? TweenCoin(Transform? from, CurrencyView? coinView)
    {
        if (coinView is null)
        {
            return null;
        }

        var saved = Player.hardCurrency;
        if (!Compare(saved, coinView.ProcessingValue, coinView.CurrentValue, v => coinView.ProcessingValue = v, coinView.SetValue, out var rise))
        {
            return null;
        }

        var (count, each, rest) = SplitCoins(rise);
        var icon = coinView.m_imgIcon;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = from ?? GetDefaultStartPoint(),
            moveTo = icon?.Transform,
            count = count,
            displayValue = "x" + rise.ToString(CultureInfo.InvariantCulture),
            icon = Assets.GetCurrencyIcon(IDs.Currency.c_Coin),
            sizeIcon = RectSize(icon),
            onFinished = i =>
            {
                coinView.AddValue(each);
                if (i == count - 1)
                {
                    coinView.AddValue(rest);
                }

                ReachTarget(icon?.Transform ?? coinView.Transform, SfxIDs.Coin_Collect);
                if (i == count - 1)
                {
                    coinView.ProcessingValue = 0;
                }
            },
        };
        return QueueTweenItem(m_coin, info, null, queued: true);
    }

    /// <summary>The lives counter brought up to the saved lives, an icon a life.</summary>
    public TweenItemEntity? TweenLive(Transform? from)
    {
        if (GetCurrencyView(IDs.Currency.c_Live) is not { } view)
        {
            return null;
        }

        var saved = Player.softCurrency;
        if (!Compare(saved, view.ProcessingValue, view.CurrentValue, v => view.ProcessingValue = v, view.SetValue, out var rise))
        {
            return null;
        }

        var icon = view.m_imgIcon;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = from ?? GetDefaultStartPoint(),
            moveTo = icon?.Transform,
            count = rise,
            displayValue = "x" + rise.ToString(CultureInfo.InvariantCulture),
            icon = Assets.GetCurrencyIcon(IDs.Currency.c_Live),
            sizeIcon = RectSize(icon),
            onFinished = i =>
            {
                ReachTarget(icon?.Transform ?? view.Transform, SfxIDs.item_collect);
                view.AddValue(1);
                if (i == rise - 1)
                {
                    view.ProcessingValue = 0;
                }
            },
        };
        return QueueTweenItem(m_item, info, null, queued: true);
    }

    /// <summary>The lives counter's infinite-lives time brought up to the save, compared in whole minutes.</summary>
    public TweenItemEntity? TweenInfLive(Transform? from)
    {
        if (GetCurrencyView(IDs.Currency.c_Live) is not LiveView view)
        {
            return null;
        }

        var saved = Player.infEnergyTime;
        var processing = view.ProcessingInfLiveDuration;
        if (saved == processing)
        {
            return null;
        }

        var shown = processing != 0 ? processing : view.CurInfLiveDuration;
        view.ProcessingInfLiveDuration = saved;
        if (saved / 60 < shown / 60)
        {
            view.ProcessingInfLiveDuration = 0;
            view.SetInfDuration(saved);
            return null;
        }

        if (saved / 60 == shown / 60)
        {
            return null;
        }

        var rise = saved - shown;
        var icon = view.m_imgIcon;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = from ?? GetDefaultStartPoint(),
            moveTo = icon?.Transform,
            count = 1,
            displayValue = InfLiveText(rise),
            icon = Assets.GetRewardTypeIcon(IDs.RwType.r_InfLiveDuration),
            sizeIcon = RectSize(icon),
            onFinished = _ =>
            {
                view.ProcessingInfLiveDuration = 0;
                view.SetInfDuration(saved);
                ReachTarget(icon?.Transform ?? view.Transform, SfxIDs.item_collect);
            },
        };
        return QueueTweenItem(m_item, info, null, queued: true);
    }

    /// <summary>The level chest button's bar brought up to the saved stage.</summary>
    public TweenItemEntity? TweenLevelChest() =>
        TweenChestProgress(GetLevelChestButton(), Player.GetCurrentStage(), m_levelChestPoint, rise => string.Format(CultureInfo.InvariantCulture, "x{0}", rise));

    /// <summary>The star chest button's bar brought up to the saved stars.</summary>
    public TweenItemEntity? TweenStarChest() =>
        TweenChestProgress(GetStarChestButton(), Player.GetTotalStars(), m_starChestPoint, rise => "x" + rise.ToString(CultureInfo.InvariantCulture));

    /// <summary>A booster's count brought up to the save: one icon flies to its button (the Play button in the menu).</summary>
    public TweenItemEntity? TweenBooster(IDs.Booster booster, Transform? from) =>
        TweenCount(m_currentBoosters, m_processingBoosters, booster, Player.GetBooster(booster), () => GetBoosterButton(booster), Assets.GetBoosterIcon(booster), from);

    /// <summary>A power-up's count brought up to the save: one icon flies to the Play button; none flies in a level.</summary>
    public TweenItemEntity? TweenPowerUp(IDs.PowerUp powerUp, Transform? from) =>
        TweenCount(m_currentPowerUps, m_processingPowerUps, powerUp, Player.GetPowerUp(powerUp), GetPowerUpButton, Assets.GetPowerUpIcon(powerUp), from);

    /// <summary>
    /// Every reward's counter brought up to the save in one burst: all flights of the batch start together, 0.2 s
    /// apart. Source i is <paramref name="fromTargets"/>[i mod length]; the rewards' values are not read.
    /// </summary>
    public void TweenRewards(RewardConfig?[] rewards, Transform?[] fromTargets)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        fromTargets ??= [];
        m_spawningRewards = true;
        for (var i = 0; i < rewards.Length; i++)
        {
            if (rewards[i] is not { } reward)
            {
                continue;
            }

            var from = fromTargets.Length == 0 ? null : fromTargets[i % fromTargets.Length];
            switch (reward.rwType)
            {
                case IDs.RwType.r_Currency when reward.rwId == (int)IDs.Currency.c_Live:
                    TweenLive(from);
                    break;
                case IDs.RwType.r_Currency when reward.rwId == (int)IDs.Currency.c_Coin:
                    TweenCoin(from, GetCurrencyView(IDs.Currency.c_Coin));
                    break;
                case IDs.RwType.r_Booster:
                    TweenBooster((IDs.Booster)reward.rwId, from);
                    break;
                case IDs.RwType.r_PowerUp:
                    TweenPowerUp((IDs.PowerUp)reward.rwId, from);
                    break;
                case IDs.RwType.r_InfLiveDuration:
                    TweenInfLive(from);
                    break;
            }
        }
    }

    /// <summary>
    /// The collection bar brought up to the saved progress: a drop is set at once; a rise flies one item icon that
    /// waits until the bar has stopped animating, then adds the rise.
    /// </summary>
    public TweenItemEntity? TweenCollection()
    {
        if (GetCollectionProgressBar() is not { } bar)
        {
            return null;
        }

        var saved = QuestsModel.GetCollectionProgress().collected;
        if (!Compare(saved, bar.ProcessingValue, bar.CurValue, v => bar.ProcessingValue = v, bar.SetValue, out var rise))
        {
            return null;
        }

        var image = bar.ImgArchivedItem;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = GetDefaultStartPoint(),
            moveTo = image?.Transform ?? bar.Transform,
            count = 1,
            displayValue = string.Format(CultureInfo.InvariantCulture, "x{0}", rise),
            onFinished = _ =>
            {
                bar.ProcessingValue = 0;
                bar.AddValue(rise);
                ReachTarget(image?.Transform ?? bar.Transform, SfxIDs.item_collect);
            },
        };

        // The item's picture loads on demand: a load done by the time the flight is queued gives the flight its sprite.
        var icon = Assets.GetCollectionItemIcon(QuestsModel.data.collection.itemIdx);
        if (icon.IsCompletedSuccessfully)
        {
            info.icon = icon.Result;
        }

        return QueueTweenItem(m_collectionItem, info, () => !bar.Processing, queued: true);
    }

    /// <summary>A chest flies from the level chest button to the middle and opens there.</summary>
    public void SpawnLevelChest() => TweenChest(GetLevelChestButton());

    /// <summary>A chest flies from the star chest button to the middle and opens there.</summary>
    public void SpawnStarChest() => TweenChest(GetStarChestButton());

    /// <summary>One collection item icon to <paramref name="to"/>, beside the queue.</summary>
    public TweenItemEntity? TweenCollectionItem(Sprite? icon, Transform to, Action? onFinished, ConditionalDelegate? endCondition) =>
        TweenCollectionIcon(m_collectionItem, icon, to, onFinished, null, endCondition);

    /// <summary>One collection reward icon with its text to <paramref name="to"/>, beside the queue.</summary>
    public TweenItemEntity? TweenCollectionReward(Sprite? icon, Transform to, Action? onFinished, string? displayValue, ConditionalDelegate? endCondition) =>
        TweenCollectionIcon(m_collectionReward, icon, to, onFinished, displayValue, endCondition);

    /// <summary>
    /// The single-reward presentation aimed at the reward's counter or button. Without a target nothing is shown
    /// and <paramref name="onCompleted"/> runs at once, so a caller waiting for it goes on.
    /// </summary>
    public void ShowPopupTweenReward(RewardConfig reward, SceneObject view, Action? onCompleted, bool canX2)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var target = reward.rwType switch
        {
            IDs.RwType.r_Currency => GetCurrencyView((IDs.Currency)reward.rwId)?.m_imgIcon?.Rect,
            IDs.RwType.r_Booster => GetBoosterButton((IDs.Booster)reward.rwId),
            IDs.RwType.r_PowerUp => GetPowerUpButton(),
            IDs.RwType.r_InfLiveDuration => GetCurrencyView(IDs.Currency.c_Live)?.m_imgIcon?.Rect,
            _ => GetPlayButton(),
        };
        if (target is not UiRect aim || m_popupTweenReward is not { } popup)
        {
            onCompleted?.Invoke();
            return;
        }

        popup.Init(reward, view, aim, onCompleted, canX2);
    }

    /// <summary>
    /// A clone of a reward view flies over way points to the reward's counter or button (no-ads and skins float up
    /// instead). Without a target nothing flies and <paramref name="onCompleted"/> runs at once.
    /// </summary>
    public void CloneAndTweenRewardOnWayPoint(SceneObject view, Transform from, RewardConfig reward, Action? onCompleted)
    {
        ArgumentNullException.ThrowIfNull(reward);
        switch (reward.rwType)
        {
            case IDs.RwType.r_NoAds or IDs.RwType.r_Skin:
                m_countSecondaryTweenItems++;
                CloneAndTweenItemFloatUp(view, from, () =>
                {
                    m_countSecondaryTweenItems--;
                    onCompleted?.Invoke();
                });
                return;
            case < IDs.RwType.r_Currency or > IDs.RwType.r_Skin:
                return;
        }

        var value = (int)reward.rwValue;
        Transform? target;
        Action land;
        switch (reward.rwType)
        {
            case IDs.RwType.r_Currency when GetCurrencyView((IDs.Currency)reward.rwId) is { } currency:
                target = currency.m_imgIcon?.Rect;
                land = () => currency.AddValue(value);
                break;
            case IDs.RwType.r_Booster:
                var booster = (IDs.Booster)reward.rwId;
                target = GetBoosterButton(booster);
                land = () => Land(m_currentBoosters, m_processingBoosters, booster, value);
                break;
            case IDs.RwType.r_PowerUp:
                var powerUp = (IDs.PowerUp)reward.rwId;
                target = GetPowerUpButton();
                land = () => Land(m_currentPowerUps, m_processingPowerUps, powerUp, value);
                break;
            case IDs.RwType.r_InfLiveDuration when GetCurrencyView(IDs.Currency.c_Live) is LiveView lives:
                target = lives.m_imgIcon?.Rect;
                land = () => lives.SetInfDuration(Player.infEnergyTime);
                break;
            default:
                target = null;
                land = () => { };
                break;
        }

        if (target is null)
        {
            onCompleted?.Invoke();
            return;
        }

        var sound = reward.rwType == IDs.RwType.r_Currency && reward.rwId == (int)IDs.Currency.c_Coin ? SfxIDs.Coin_Collect : SfxIDs.item_collect;
        m_countSecondaryTweenItems++;
        CloneAndTweenItemOnWayPoint(view, from, target, () =>
        {
            m_countSecondaryTweenItems--;
            land();
            onCompleted?.Invoke();
            ReachTarget(target, sound);
        });
    }

    protected override void OnStart()
    {
        foreach (var booster in Enum.GetValues<IDs.Booster>())
        {
            m_currentBoosters[booster] = Player.GetBooster(booster);
            m_processingBoosters[booster] = 0;
        }

        foreach (var powerUp in Enum.GetValues<IDs.PowerUp>())
        {
            m_currentPowerUps[powerUp] = Player.GetPowerUp(powerUp);
            m_processingPowerUps[powerUp] = 0;
        }

        m_itemPools ??= new PoolsContainer<TweenItem>(Transform);
        foreach (var point in m_defaultStartPoints)
        {
            point.SceneObject.SetActive(false);
        }
    }

    // Steps 2 to 7 of every counter's comparison: false when nothing flies; a drop is shown at once.
    private static bool Compare(int saved, int processing, int shown, Action<int> setProcessing, Action<int> show, out int rise)
    {
        rise = 0;
        if (saved == processing)
        {
            return false;
        }

        var start = processing > 0 ? processing : shown;
        setProcessing(saved);
        if (saved < start)
        {
            setProcessing(0);
            show(saved);
            return false;
        }

        rise = saved - start;
        return rise > 0;
    }

    /// <summary>The icons and the coins each carries for a rise: ten icons at most, the last one taking the rest.</summary>
    public static (int Count, int Each, int Remainder) SplitCoins(int rise) =>
        rise >= MAX_COIN_ICONS ? (MAX_COIN_ICONS, rise / MAX_COIN_ICONS, rise % MAX_COIN_ICONS) : (rise, 1, 0);

    /// <summary>The text of an infinite-lives rise: whole minutes, rounded up from half a minute, in its largest unit.</summary>
    public static string InfLiveText(int seconds)
    {
        var shown = seconds % 60 >= 30 ? (int)Math.Ceiling(seconds / 60d) * 60 : seconds;
        return TimeHelper.FormatDHMs(shown, 1);
    }

    private TweenItemEntity? TweenChestProgress(ChestButton? button, int saved, TweenItem? template, Func<int, string> text)
    {
        if (button is null)
        {
            return null;
        }

        if (!Compare(saved, button.ProcessingValue, button.CurrentValue, v => button.ProcessingValue = v, button.SetValue, out var rise))
        {
            return null;
        }

        var icon = button.ImgIcon;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = button.FxPosition,
            moveTo = icon?.Transform,
            count = rise,
            displayValue = text(rise),
            onFinished = i =>
            {
                if (i == rise - 1)
                {
                    button.SetValue(saved);
                }
                else
                {
                    button.AddValue(1);
                }

                ReachTarget(icon?.Transform ?? button.Transform, SfxIDs.item_collect);
            },
        };
        return QueueTweenItem(template, info, null, queued: true);
    }

    private TweenItemEntity? TweenCount<TId>(Dictionary<TId, int> current, Dictionary<TId, int> processing, TId id, int saved, Func<Transform?> findTarget, Sprite? sprite, Transform? from)
        where TId : notnull
    {
        var inFlight = processing.GetValueOrDefault(id);
        if (saved == inFlight)
        {
            return null;
        }

        var start = inFlight > 0 ? inFlight : current.GetValueOrDefault(id);
        if (saved < start)
        {
            current[id] = saved;
            processing[id] = 0;
            return null;
        }

        if (saved == start)
        {
            processing[id] = saved;
            return null;
        }

        if (findTarget() is not { } target)
        {
            current[id] = saved;
            processing[id] = 0;
            return null;
        }

        processing[id] = saved;
        var rise = saved - start;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = from ?? GetDefaultStartPoint(),
            moveTo = target,
            count = 1,
            displayValue = "x" + rise.ToString(CultureInfo.InvariantCulture),
            icon = sprite,
            sizeIcon = SourceSize(from, sprite),
            onFinished = _ =>
            {
                current[id] = saved;
                processing[id] = 0;
                ReachTarget(target, SfxIDs.item_collect);
            },
        };
        return QueueTweenItem(m_item, info, null, queued: true);
    }

    private static void Land<TId>(Dictionary<TId, int> current, Dictionary<TId, int> processing, TId id, int value)
        where TId : notnull
    {
        current[id] = current.GetValueOrDefault(id) + value;
        processing[id] = 0;
    }

    private void TweenChest(ChestButton? button)
    {
        if (button is null)
        {
            return;
        }

        PopupRewardChest? popup = null;
        var opened = false;
        var icon = button.ImgIcon;
        var info = new TweenItem.MoveInfo
        {
            moveFrom = icon?.Transform ?? button.Transform,
            moveTo = GetDefaultStartPoint(),
            count = 1,
            icon = button.BigIcon,
            sizeIcon = RectSize(icon),
            onFinished = _ =>
            {
                popup = button.Open();
                opened = true;
            },
        };
        QueueTweenItem(m_chest, info, () => opened && (popup is null || !popup.Displayed), queued: true);
    }

    private TweenItemEntity? TweenCollectionIcon(TweenItem? template, Sprite? icon, Transform to, Action? onFinished, string? text, ConditionalDelegate? endCondition)
    {
        ArgumentNullException.ThrowIfNull(to);
        var image = to.SceneObject.GetComponent<UiImage>();
        var info = new TweenItem.MoveInfo
        {
            moveFrom = GetDefaultStartPoint(),
            moveTo = to,
            count = 1,
            icon = icon,
            displayValue = text,
            sizeIcon = RectSize(image),
            onFinished = _ =>
            {
                onFinished?.Invoke();
                ReachTarget(to, SfxIDs.item_pop);
            },
        };
        return QueueTweenItem(template, info, endCondition, queued: false);
    }

    private TweenItemEntity QueueTweenItem(TweenItem? template, TweenItem.MoveInfo moveInfo, ConditionalDelegate? endCondition, bool queued)
    {
        var entity = new TweenItemEntity(template, moveInfo, endCondition);
        if (!queued)
        {
            StartRoutine(IETweenItem(entity));
            return entity;
        }

        m_tweenItemEntities.Add(entity);
        if (!m_runningQueue)
        {
            StartRoutine(IETweenItems());
        }

        return entity;
    }

    private TweenItem? SpawnItem(TweenItem? template, TweenItem.MoveInfo moveInfo)
    {
        Transform.SetAsLastSibling();
        if (template is null)
        {
            return null;
        }

        m_itemPools ??= new PoolsContainer<TweenItem>(Transform);
        var item = m_itemPools.Get(template)!.Spawn();
        item.Transform.SetParent(Transform, worldPositionStays: false);
        item.Play(moveInfo);
        return item;
    }

    // The queue: a batch is what was queued by the frame it starts in, and whatever joins while it spawns.
    private IEnumerator IETweenItems()
    {
        m_runningQueue = true;
        while (m_tweenItemEntities.Count > 0)
        {
            while (m_tweenItemEntities.Count > 0)
            {
                yield return null;
                var position = 0;
                var spawned = new List<TweenItem>();
                while (m_tweenItemEntities.Count > 0)
                {
                    var entity = m_tweenItemEntities[0];
                    m_tweenItemEntities.RemoveAt(0);
                    var info = entity.config;
                    info.moveDelay = position * BATCH_DELAY;
                    entity.config = info;
                    var item = SpawnItem(entity.template, info);
                    entity.instance = item;
                    position++;
                    if (item is null)
                    {
                        continue;
                    }

                    spawned.Add(item);
                    if (!m_spawningRewards)
                    {
                        // A flight whose last icon lands in the frame its middle one passes half-way skips the half.
                        yield return Wait.Until(() => item.CurState is TweenItem.State.MoveOneHalf or TweenItem.State.Hide || !item.SceneObject.ActiveSelf);
                        if (entity.endCondition is { } condition)
                        {
                            yield return Wait.Until(() => condition());
                        }
                    }
                }

                yield return Wait.Until(() => spawned.TrueForAll(static i => !i.SceneObject.ActiveSelf));
            }

            // A request made during the closing wait is played by this same run.
            yield return Wait.RealSeconds(CLOSING_WAIT);
        }

        m_spawningRewards = false;
        m_runningQueue = false;
        onTweenItemEnd?.Invoke();
    }

    private IEnumerator IETweenItem(TweenItemEntity entity)
    {
        m_countSecondaryTweenItems++;
        var item = SpawnItem(entity.template, entity.config);
        entity.instance = item;
        if (item is not null)
        {
            yield return Wait.Until(() => item.CurState == TweenItem.State.Hide || !item.SceneObject.ActiveSelf);
        }

        if (entity.endCondition is { } condition)
        {
            yield return Wait.Until(() => condition());
        }

        m_countSecondaryTweenItems--;
    }

    private void ReachTarget(Transform target, int sound)
    {
        if (Player.hapticOn)
        {
            ServiceSet.Current?.Haptics.Play(HapticKind.LightImpact);
        }

        AudioPlayer.Instance?.PlaySFX(sound, 0, false, 1f);
        TargetPunch.Play(target);
        PlayBurst(target.Position);
    }

    private void PlayBurst(Vector3 position)
    {
        if (m_burstParticle.Count == 0)
        {
            return;
        }

        var burst = m_burstParticle.Obtain(Transform);
        burst.Transform.Position = position;
        burst.SceneObject.SetActive(true);
        burst.Play();
        StartRoutine(PutBack(burst));
    }

    private IEnumerator PutBack(Emitter burst)
    {
        yield return Wait.RealSeconds(BURST_SECONDS);
        if (burst.IsAlive())
        {
            burst.SceneObject.SetActive(false);
            burst.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    private void CloneAndTweenItemOnWayPoint(SceneObject view, Transform from, Transform to, Action onCompleted)
    {
        if (m_itemOnWayPoints.Count == 0)
        {
            onCompleted();
            return;
        }

        var mover = m_itemOnWayPoints.Obtain(Transform);
        mover.Init(view, from, onCompleted);
        if (mover.wayPoints.Count > 1)
        {
            mover.wayPoints[1].target = to;
        }

        mover.SceneObject.SetActive(true);
    }

    private void CloneAndTweenItemFloatUp(SceneObject view, Transform from, Action onCompleted)
    {
        if (m_itemFloatUps.Count == 0)
        {
            onCompleted();
            return;
        }

        var mover = m_itemFloatUps.Obtain(Transform);
        mover.Init(view, from, onCompleted);
        mover.SceneObject.SetActive(true);
        PlayBurst(mover.Transform.Position);
    }

    /// <summary>A point lent for half a second, so several requests at once start from points of their own.</summary>
    private UiRect? GetDefaultStartPoint()
    {
        if (m_defaultStartPoints.Count == 0)
        {
            return null;
        }

        var point = m_defaultStartPoints.Obtain(m_defaultStartPoints[0].Parent);
        point.SceneObject.SetActive(true);
        StartRoutine(Lend(point));
        return point;
    }

    private static IEnumerator Lend(UiRect point)
    {
        yield return Wait.RealSeconds(START_POINT_SECONDS);
        if (point.IsAlive())
        {
            point.SceneObject.SetActive(false);
        }
    }

    private CurrencyView? GetCurrencyView(IDs.Currency currency)
    {
        var menu = MenuUI.Instance;
        return currency switch
        {
            IDs.Currency.c_Coin => menu?.CoinView is { } coin && coin.SceneObject.ActiveInHierarchy ? coin : tempCoinView.IsAlive() ? tempCoinView : null,
            IDs.Currency.c_Live => menu?.LiveView is { } lives && lives.SceneObject.ActiveInHierarchy ? lives : null,
            _ => null,
        };
    }

    private static PageCampaign? MainPage => MenuUI.Instance?.PageMain?.content as PageCampaign;

    private static CollectionItemProgressBar? GetCollectionProgressBar() => Active(MainPage?.CollectionItemBar);

    private static ChestButton? GetLevelChestButton() => Active(MainPage?.BtnLevelChest);

    private static ChestButton? GetStarChestButton() => Active(MainPage?.BtnStarChest);

    private static UiRect? GetPlayButton() => MainPage?.BtnPlay is { } play && play.SceneObject.ActiveInHierarchy ? (UiRect)play.Transform : null;

    private static Transform? GetBoosterButton(IDs.Booster booster)
    {
        if (GameplayUI.Instance is not { } hud || !hud.SceneObject.ActiveInHierarchy)
        {
            return GetPlayButton();
        }

        var button = booster switch
        {
            IDs.Booster.b_Size => hud.btnBoosterSize,
            IDs.Booster.b_Magnet => hud.btnBoosterMagnet,
            IDs.Booster.b_Freeze => hud.btnBoosterFreeze,
            IDs.Booster.b_Navigation => hud.btnBoosterNavigation,
            _ => null,
        };
        return button is null ? GetPlayButton() : button.btn?.Transform ?? button.Transform;
    }

    private static Transform? GetPowerUpButton() =>
        GameplayUI.Instance is { } hud && hud.SceneObject.ActiveInHierarchy ? null : GetPlayButton();

    private static T? Active<T>(T? component)
        where T : Component => component is not null && component.IsAlive() && component.SceneObject.ActiveInHierarchy ? component : null;

    private static Vector3 RectSize(UiImage? image) =>
        image?.Transform is UiRect rect ? new Vector3(rect.Rect.Width, rect.Rect.Height, 0f) : Vector3.Zero;

    // The first active image under the source, when it shows the same picture as the flight.
    private static Vector3 SourceSize(Transform? from, Sprite? sprite)
    {
        if (from is null || sprite is null)
        {
            return Vector3.Zero;
        }

        var image = from.SceneObject.GetComponentInChildren<UiImage>();
        return image is not null && ReferenceEquals(image.Sprite, sprite) ? RectSize(image) : Vector3.Zero;
    }

    /// <summary>One fly-in request: its template, its request and, once spawned, its flight.</summary>
    public sealed class TweenItemEntity(TweenItem? template, TweenItem.MoveInfo config, ConditionalDelegate? endCondition)
    {
        public TweenItem? template = template;
        public TweenItem? instance;
        public TweenItem.MoveInfo config = config;
        public ConditionalDelegate? endCondition = endCondition;
    }
}
