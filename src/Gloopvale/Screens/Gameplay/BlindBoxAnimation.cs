using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>The HUD's win-streak bonus box, dressed for the streak's tier.</summary>
public class BlindBoxAnimation : Component
{
    /// <summary>The tier shown: 1, 2 or 3, 0 before the first one.</summary>
    public int Tier { get; private set; }

    /// <summary>Takes the look of tier 1, 2 or 3; any other tier leaves it unchanged.</summary>
    public void Init(int tier)
    {
        if (tier is >= 1 and <= 3)
        {
            Tier = tier;
        }
    }
}
