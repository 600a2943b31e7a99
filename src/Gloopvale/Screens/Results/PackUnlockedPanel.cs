using Gloopvale.Config;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>Announces an unlocked archive pack over the panel behind it, which fades out while it shows.</summary>
public partial class PackUnlockedPanel : Component
{
    public UiLabel? packName;
    public UiImage? packIcon;

    /// <summary>The panel behind, hidden while this one shows.</summary>
    public UiGroup? mainPanel;

    public void OpenPanel(ArchivePackConfig pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (packName is not null)
        {
            packName.Text = pack.name;
        }

        if (packIcon is not null)
        {
            packIcon.Sprite = AssetsCollection.Instance.archivePackAssets.Find(a => a.id == pack.id)?.icon;
        }

        SceneObject.SetActive(true);
        if (mainPanel is not null)
        {
            mainPanel.Alpha = 0f;
        }
    }

    protected override void OnDisable()
    {
        if (mainPanel is not null)
        {
            mainPanel.Alpha = 1f;
        }
    }
}
