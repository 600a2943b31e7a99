using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Shop;

public partial class PiggyButton
{
    public const float SIZE = 160f;

    /// <summary>The piggy bank's button in <paramref name="parent"/>: the drawn bank with the coins in it on a pill under it.</summary>
    public static PiggyButton Build(Box parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var column = parent.Column(spacing: -10f, alignment: UiAlignment.UpperCenter);
        column.Object.Name = "PiggyButton";
        column.Flexible(0f);
        column.Size(SIZE + 60f, SIZE + 60f);
        var view = column.Object.AddComponent<PiggyButton>();
        view.m_btnOpen = column.IconButton(Sprites.Get(ShopSprites.PIGGY_BANK), null, SIZE);
        var pill = column.Counter(Sprites.Coin, 0, SIZE + 50f, 64f);
        view.m_txtValue = pill.Label;
        return view;
    }
}
