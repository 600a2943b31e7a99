using System.Globalization;
using Cindrals.Runtime.UI;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Archive;

/// <summary>
/// One item pack of the Archive tab: its picture, name and opening level, and whether it is open (a check mark),
/// shut (a lock and its level) or the next one to open (a bar toward its level).
/// </summary>
public partial class ItemPackView : Component
{
    public PlayerModel? m_playerModel;
    public UiImage? m_imgIcon;
    public UiLabel? m_txtName;

    /// <summary>The bar's fill, filled by width; its parent is the progress group.</summary>
    public UiImage? m_progressBar;
    public UiLabel? m_txtProgress;
    public SceneObject? m_lock;
    public UIEffect? m_lockEffect;
    public UiLabel? m_txtLevel;
    public SceneObject? m_checked;
    public ArchivePackConfig? m_config;

    /// <summary>The pack the tile shows.</summary>
    public ArchivePackConfig? Config => m_config;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Shows a pack: its name, its picture and the level that opens it.</summary>
    public void Init(ArchivePackConfig pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        m_config = pack;
        if (m_txtName is not null)
        {
            m_txtName.Text = pack.name;
        }

        if (m_imgIcon is not null)
        {
            m_imgIcon.Sprite = AssetsCollection.Instance.archivePackAssets.Find(a => a.id == pack.id)?.icon;
        }

        if (m_txtLevel is not null)
        {
            m_txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", pack.level);
        }
    }

    /// <summary>Shows the pack as open, shut, or (<paramref name="inProcess"/>) the next one to open.</summary>
    public void SetAvailable(bool inProcess)
    {
        if (m_config is not { } pack)
        {
            return;
        }

        var player = Player;
        var level = player.stage + 1;
        if (m_progressBar is not null)
        {
            m_progressBar.FillAmount = pack.level > 0 ? Math.Clamp(level / (float)pack.level, 0f, 1f) : 1f;
            m_progressBar.Transform.Parent?.SceneObject.SetActive(inProcess);
        }

        if (m_txtProgress is not null)
        {
            m_txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, pack.level);
        }

        var locked = player.Level < pack.level;
        m_lock?.SetActive(locked && !inProcess);
        if (m_lockEffect is not null)
        {
            m_lockEffect.Enabled = locked;
        }

        m_txtLevel?.SceneObject.SetActive(locked);
        m_checked?.SetActive(!locked);
    }
}
