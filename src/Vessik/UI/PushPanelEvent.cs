namespace Vessik.UI;

/// <summary>Asks the root of a type to open a panel, given as an instance or by its type's full name.</summary>
public sealed class PushPanelEvent : BaseEvent
{
    /// <summary>The full type name of the root that is to act.</summary>
    public string rootType;

    /// <summary>The full type name of the panel, when it is asked for by type.</summary>
    public string panelType;

    /// <summary>The panel to push, when given as an instance; afterwards the panel pushed.</summary>
    public PanelController? panel;

    public PanelStack.PushMode pushMode;

    /// <summary>Keeps the current top in the stack under a replacement.</summary>
    public bool keepCurrentAndReplace;

    public PushPanelEvent(Type pRootType, PanelController? pPanel, PanelStack.PushMode pPushMode, bool pKeepCurrentAndReplace)
    {
        rootType = pRootType.FullName ?? pRootType.Name;
        panelType = "";
        panel = pPanel;
        pushMode = pPushMode;
        keepCurrentAndReplace = pKeepCurrentAndReplace;
    }

    public PushPanelEvent(Type pRootType, Type pPanelType, PanelStack.PushMode pPushMode, bool pKeepCurrentAndReplace)
    {
        rootType = pRootType.FullName ?? pRootType.Name;
        panelType = pPanelType.FullName ?? pPanelType.Name;
        pushMode = pPushMode;
        keepCurrentAndReplace = pKeepCurrentAndReplace;
    }
}
