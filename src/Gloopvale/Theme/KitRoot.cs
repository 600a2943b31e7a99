using Puddle.Maths;
using Vessik.UI;

namespace Gloopvale.Theme;

/// <summary>A panel root whose dimmer is the kit's: the palette's soft shade over what is behind the popups.</summary>
public sealed class KitRoot : PanelRoot
{
    protected override Color DimmerColor => Palette.Dimmer;

    /// <summary>The kit's screens ask for no panel by name.</summary>
    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;
}
