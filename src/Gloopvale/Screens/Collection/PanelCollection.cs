using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Collection;

/// <summary>The week's album: the current item with its pieces and reward, the time left, and a tile per milestone.</summary>
public partial class PanelCollection : CardPanel
{
    public QuestsModel? m_questsModel;
    public UiButton? m_btnInfo;
    public UiLabel? m_txtDuration;
    public UiImage? m_imgArchivedItem;
    public ProgressBar? m_currentItemProgress;
    public UiImage? m_imgFutureRw;
    public UiLabel? m_txtFutureRw;
    public List<CollectionItemView> m_archiveItemViews = [];
    public UiRect? m_scrollRectMask;

    private Routine? m_countdown;

    // The tiles are laid out once, at the first opening (a copy of a template is laid out by its stack instead).
    private bool m_laidOut;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    private CollectionPanelParts Parts => new()
    {
        item = m_imgArchivedItem,
        progress = m_currentItemProgress,
        reward = m_imgFutureRw,
        rewardText = m_txtFutureRw,
        duration = m_txtDuration,
    };

    /// <summary>Lays out a tile for each milestone of the table, in order.</summary>
    public override void Init()
    {
        base.Init();
        m_laidOut = true;
        m_archiveItemViews.Free();
        var parent = m_archiveItemViews.Count > 0 ? m_archiveItemViews[0].Transform.Parent : null;

        // Copies carry no sprites, so each tile takes the last milestone's plate from the first.
        var finalPlate = m_archiveItemViews.Count > 0 ? m_archiveItemViews[0].m_sptFinalRwBg : null;
        foreach (var config in DataConfigCollection.Instance.collectionMilestones)
        {
            var tile = m_archiveItemViews.Obtain(parent);
            tile.m_sptFinalRwBg ??= finalPlate;
            tile.Init(config);
            tile.SceneObject.SetActive(true);
        }
    }

    /// <summary>The current milestone's item, pieces and reward; the item is the current one of the save.</summary>
    public Task Refresh() => Parts.Refresh(Quests, static (collection, _) => AssetsCollection.Instance.GetCollectionItemIcon(collection.itemIdx));

    protected override void OnWake()
    {
        base.OnWake();
        m_btnInfo?.Clicked.AddListener(() => MenuUI.Instance?.ShowPanelCollectionInfo());
    }

    protected override void OnEnable()
    {
        if (!m_laidOut)
        {
            Init();
        }

        EventDispatcher.AddListener<CollectionUpdatedEvent>(OnCollectionUpdated);
        Refresh().Forget();
        m_countdown = StartRoutine(Parts.IE_Countdown(Quests, 1f));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.RemoveListener<CollectionUpdatedEvent>(OnCollectionUpdated);
        StopRoutine(m_countdown);
        m_countdown = null;
    }

    // The current milestone's glow plays only while its tile shows in the album's window.
    protected override void OnFrame()
    {
        if (m_scrollRectMask is not { } mask)
        {
            return;
        }

        foreach (var tile in m_archiveItemViews)
        {
            if (tile.SceneObject.ActiveSelf)
            {
                var point = UiSpace.ScreenCenterOf((UiRect)tile.Transform);
                tile.SetVisibility(UiSpace.RectContainsScreenPoint(mask, point, null));
            }
        }
    }

    private void OnCollectionUpdated(CollectionUpdatedEvent e)
    {
        if (e.milestone == Quests.data.collection.milestone)
        {
            Refresh().Forget();
        }
    }
}
