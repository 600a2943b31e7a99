using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>The level-start popup's three-step win-streak bar: the tier picture, the fill and the two dashes between steps.</summary>
public sealed class BoxWinStreak : Component
{
    public Sprite? winStreakTier0Sprite;
    public Sprite? winStreakTier1Sprite;
    public Sprite? winStreakTier2Sprite;
    public Sprite? winStreakTier3Sprite;
    public Sprite? dashBlackSprite;
    public Sprite? dashGreenSprite;
    public UiImage? winStreakImage;
    public UiImage? progressFill;
    public UiImage? dash0;
    public UiImage? dash1;

    /// <summary>Shows a streak of 0 to 3; any other value empties the bar and leaves the picture as it is.</summary>
    public void InitData(int winStreak)
    {
        var (tier, fill, greens) = winStreak switch
        {
            0 => (winStreakTier0Sprite, 0f, 0),
            1 => (winStreakTier1Sprite, 0.32f, 0),
            2 => (winStreakTier2Sprite, 0.68f, 1),
            3 => (winStreakTier3Sprite, 1f, 2),
            _ => (null, 0f, 0),
        };
        if (winStreak is >= 0 and <= 3 && winStreakImage is not null)
        {
            winStreakImage.Sprite = tier;
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = fill;
        }

        if (dash0 is not null)
        {
            dash0.Sprite = greens >= 1 ? dashGreenSprite : dashBlackSprite;
        }

        if (dash1 is not null)
        {
            dash1.Sprite = greens >= 2 ? dashGreenSprite : dashBlackSprite;
        }
    }
}
