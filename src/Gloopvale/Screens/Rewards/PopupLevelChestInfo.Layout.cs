using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

public partial class PopupLevelChestInfo
{
    /// <summary>The level chest's info card under a panel stack's rect, hidden until pushed.</summary>
    public static PopupLevelChestInfo Build(UiRect parent) => BuildInfo<PopupLevelChestInfo>(parent, "Level Chest", "first", Sprites.FLAG);
}
