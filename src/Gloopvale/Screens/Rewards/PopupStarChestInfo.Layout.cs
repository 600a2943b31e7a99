using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

public partial class PopupStarChestInfo
{
    /// <summary>The star chest's info card under a panel stack's rect, hidden until pushed.</summary>
    public static PopupStarChestInfo Build(UiRect parent) => BuildInfo<PopupStarChestInfo>(parent, "Star Chest", "second", Sprites.STAR);
}
