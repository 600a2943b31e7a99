using Vessik.UI;

namespace Gloopvale.Screens.Start;

/// <summary>A plain panel root for a canvas whose panels are opened only by code: it answers no panel request.</summary>
public class PanelMaster : PanelRoot
{
    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;
}
