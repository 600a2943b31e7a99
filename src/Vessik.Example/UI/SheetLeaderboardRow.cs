using System.Globalization;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>A pooled list cell in the look of a leaderboard row: rank, avatar, name and score, made up from the index.</summary>
public sealed class SheetLeaderboardRow : OptimizedScrollItem
{
    private static readonly string[] Names = ["Mochi", "Bloop", "Sprinkle", "Jelly Bean", "Noodle", "Pudding", "Gumdrop", "Waffles", "Toffee", "Pickle", "Marsh", "Biscuit"];

    public UiLabel? rank;
    public UiLabel? playerName;
    public UiLabel? score;
    public UiImage? avatar;
    /// <summary>How many avatars there are to go round (avatar_00 and on).</summary>
    public int avatarCount = 4;

    protected override void OnUpdateContent()
    {
        var c = CultureInfo.InvariantCulture;
        rank?.Text = (m_index + 1).ToString(c);
        playerName?.Text = Names[(m_index * 7) % Names.Length] + " " + ((m_index * 37 % 90) + 10).ToString(c);
        score?.Text = (250_000 - (m_index * 213)).ToString("N0", c);
        if (avatar is not null && avatarCount > 0)
        {
            // The library hands back the sprite it loaded before.
            avatar.Sprite = FrameworkUiSheet.Sprite($"avatar_{m_index % avatarCount:00}", "sprites/avatars");
        }
    }
}
