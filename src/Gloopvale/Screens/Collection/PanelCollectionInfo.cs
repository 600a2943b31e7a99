using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Collection;

/// <summary>The collection's introduction: how it works, the item to find now with its pieces and reward, the time left, and Play.</summary>
public partial class PanelCollectionInfo : CardPanel
{
    /// <summary>Seconds between countdown steps while an hour or more is left.</summary>
    public const float LONG_STEP = 60f;

    public QuestsModel? m_questsModel;
    public UiImage? m_imgArchivedItem;
    public UiLabel? m_txtDuration;
    public ProgressBar? m_progressBar;
    public UiImage? m_imgFutureRw;
    public UiLabel? m_txtFutureRw;
    public UiButton? m_btnPlay;

    private Routine? m_countdown;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    private CollectionPanelParts Parts => new()
    {
        item = m_imgArchivedItem,
        progress = m_progressBar,
        reward = m_imgFutureRw,
        rewardText = m_txtFutureRw,
        duration = m_txtDuration,
    };

    /// <summary>The current milestone's item (its place in the week's order), pieces and reward.</summary>
    public Task Refresh() => Parts.Refresh(Quests, CollectionItemProgressBar.ItemIcon);

    protected override void OnWake()
    {
        base.OnWake();
        m_btnPlay?.Clicked.AddListener(BtnPlay_Pressed);
    }

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<CollectionUpdatedEvent>(OnCollectionUpdated);
        Refresh().Forget();
        m_countdown = StartRoutine(Parts.IE_Countdown(Quests, LONG_STEP));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.RemoveListener<CollectionUpdatedEvent>(OnCollectionUpdated);
        StopRoutine(m_countdown);
        m_countdown = null;
    }

    private void BtnPlay_Pressed()
    {
        if (MenuUI.Instance is { } menu)
        {
            menu.PopAllPanels();
            menu.ShowPopupStartGame();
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
