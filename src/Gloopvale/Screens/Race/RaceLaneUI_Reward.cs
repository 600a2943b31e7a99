using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

/// <summary>A lane's reward part once its round has finished: the chest of its place on a tile, and the claim on the player's lane.</summary>
public sealed class RaceLaneUI_Reward : Component
{
    public UiImage? imgBg;

    /// <summary>The tile behind the chest on the player's lane, and on a bot's.</summary>
    public Sprite? myRwBg;
    public Sprite? otherRwBg;

    public JustButton? btnClaim;
    public UiImage? imgChest;

    /// <summary>Shown while the player may claim.</summary>
    public UiLabel? txtClaim;

    public UiImage? imgRank;
}
