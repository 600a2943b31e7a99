using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

public partial class LevelChestButton
{
    /// <summary>
    /// The button at a position of <paramref name="parent"/>: a chest with a shine, its bar toward the next chest, the
    /// ready badge and "Open!". Its popups open on <paramref name="root"/> (the menu's root when none).
    /// </summary>
    public static LevelChestButton Build(UiRect parent, Vector2 position, PanelStack? root) =>
        BuildButton<LevelChestButton>(parent, position, root, "first", Sprites.FLAG);
}
