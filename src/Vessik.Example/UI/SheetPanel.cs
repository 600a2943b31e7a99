using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>A plain card panel of the framework sheet.</summary>
public sealed class SheetPanel : PanelController
{
}
