/*
 * Derives a tile's look by comparing its own milestone number with the collection's current one in
 * the save. Init stores the config and fills the fixed parts, then Refresh sets the lock, tick and
 * glow. Refresh runs again on enable and on an update event for this milestone, and it keeps no
 * state of its own, so repeating it is harmless. The panel separately drives SetVisibility from
 * its frame loop.
 */
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Collection;

/// <summary>One milestone of the album: its number and reward, locked ahead of the current one, glowing at it, ticked behind it.</summary>
public partial class CollectionItemView : Component
{
    public QuestsModel? m_questsModel;
    public SceneObject? m_goActivated;
    public SceneObject? m_goCompleted;
    public SceneObject? m_goLock;
    public UiLabel? m_txtLevel;
    public UiImage? m_imgRwIcon;
    public UiLabel? m_txtRwValue;
    public Component? m_availableEffect;
    public UiImage? m_imgRwBg;
    public Sprite? m_sptFinalRwBg;
    public CollectionMilestoneConfig? m_config;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    public void Init(CollectionMilestoneConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_config = config;
        if (m_txtLevel is not null)
        {
            m_txtLevel.Text = config.milestone.ToString(CultureInfo.InvariantCulture);
        }

        if (m_imgRwIcon is not null)
        {
            m_imgRwIcon.Sprite = AssetsCollection.Instance.GetRewardIcon(config);
        }

        if (m_txtRwValue is not null)
        {
            m_txtRwValue.Text = CollectionItemProgressBar.AmountText(config);
        }

        Refresh();
    }

    /// <summary>
    /// With milestone 3 current, tile 2 is ticked, tile 3 glows and tile 4 is locked. Once the
    /// collection has ended, the current number becomes int.MaxValue, so tiles are ticked and none
    /// glows or locks.
    /// </summary>
    public void Refresh()
    {
        if (m_config is not { } config)
        {
            return;
        }

        // An ended collection has claimed its last milestone too: every tile is behind it.
        var collection = Quests.data.collection;
        var current = collection.end ? int.MaxValue : collection.milestone;
        var mine = config.milestone;
        m_goLock?.SetActive(current < mine);
        m_goActivated?.SetActive(current >= mine);
        m_availableEffect?.SceneObject.SetActive(current == mine);
        m_goCompleted?.SetActive(mine < current);
        var milestones = DataConfigCollection.Instance.collectionMilestones;
        // Compares by reference, so the config given to Init must be the table's own instance; an
        // equal copy would not get the final plate.
        if (milestones.Length > 0 && ReferenceEquals(milestones[^1], config) && m_imgRwBg is not null && m_sptFinalRwBg is not null)
        {
            m_imgRwBg.Sprite = m_sptFinalRwBg;
        }
    }

    /// <summary>Plays or stops the glow of the current milestone (only while the tile shows in the album's window).</summary>
    public void SetVisibility(bool visible)
    {
        // Touches the component's Enabled flag and not its scene object, so scrolling the tile in
        // or out never overrides the state Refresh chose.
        if (m_availableEffect is not null)
        {
            m_availableEffect.Enabled = visible;
        }
    }

    /// <summary>
    /// The listener is off while the tile is disabled, so this Refresh catches up on missed
    /// updates. Before Init there is no config and it does nothing.
    /// </summary>
    protected override void OnEnable()
    {
        EventDispatcher.AddListener<CollectionUpdatedEvent>(OnCollectionUpdated);
        Refresh();
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener<CollectionUpdatedEvent>(OnCollectionUpdated);

    private void OnCollectionUpdated(CollectionUpdatedEvent e)
    {
        if (m_config is not null && e.milestone == m_config.milestone)
        {
            Refresh();
        }
    }
}
