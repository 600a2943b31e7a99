using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>The framework sheet's panel root; it hands out no panels by name.</summary>
public sealed class SheetRoot : PanelRoot
{
    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;
}
