using Gloopvale.Screens.Start;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

public partial class MenuUI
{
    /// <summary>The home screen's drifting patterned backdrop.</summary>
    public MoveUIBackground? m_backdrop;

    /// <summary>The top canvas: the processing screen and the console's corner trigger.</summary>
    public CanvasMaster? m_canvasMaster;

    /// <summary>
    /// The backdrop over the home screen's plain ground and under its pages, and the top canvas with the processing
    /// screen and the console's corner trigger.
    /// </summary>
    private static void BuildStart(MenuUI menu, UiRect root)
    {
        var home = menu.m_home is { } shown ? (UiRect)shown.Transform : root;
        menu.m_backdrop = MoveUIBackground.Build(home);
        home.Find("Background")?.SetAsFirstSibling();
        menu.m_canvasMaster = CanvasMaster.Instance ?? CanvasMaster.Build();
    }
}
