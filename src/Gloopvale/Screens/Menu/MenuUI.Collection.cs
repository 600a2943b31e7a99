using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

// The weekly collection's album and introduction.
public partial class MenuUI
{
    public PanelCollection? m_panelCollection;
    public PanelCollectionInfo? m_panelCollectionInfo;

    /// <summary>Opens the introduction while the collection is at its first milestone, else the album.</summary>
    public void ShowPanelCollection()
    {
        if (SaveDataCollection.Instance.quest.data.collection.milestone == 1)
        {
            PushPanelToTop(ref m_panelCollectionInfo);
        }
        else
        {
            PushPanelToTop(ref m_panelCollection);
        }
    }

    /// <summary>Opens the introduction: in the album's place when the album is on top (it comes back after), else over the top.</summary>
    public void ShowPanelCollectionInfo()
    {
        if (m_panelCollection is not null && ReferenceEquals(TopPanel, m_panelCollection))
        {
            PushPanel(ref m_panelCollectionInfo, keepCurrentInStack: true, onlyInactivePanel: true, instantPopAndPush: true);
        }
        else
        {
            PushPanelToTop(ref m_panelCollectionInfo);
        }
    }

    /// <summary>Builds the album and the introduction waiting inside the menu.</summary>
    private static void BuildCollection(MenuUI menu, UiRect root)
    {
        menu.m_panelCollection = PanelCollection.Build(root);
        menu.m_panelCollectionInfo = PanelCollectionInfo.Build(root);
    }
}
