using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Counters;

public partial class CurrencyView
{
    /// <summary>A top-bar counter's size, in canvas units.</summary>
    public static readonly Vector2 Size = new(310f, 96f);

    /// <summary>
    /// The coin counter in <paramref name="parent"/> (placed by its row, or by the caller through the returned
    /// component's rect): the coin over the left end of a dark pill, the amount, and the green plus at the right end.
    /// </summary>
    public static CurrencyView Build(UiRect parent)
    {
        var counter = Kit.Box(parent).Counter(Sprites.Coin, 0, Size.X, Size.Y);
        var view = Wire<CurrencyView>(counter, IDs.Currency.c_Coin);
        var plusSize = Size.Y * 0.78f;
        var plus = UiRect.Create("Add", (UiRect)counter.Transform).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-plusSize * 0.3f, 0f), new Vector2(plusSize));
        var plusImage = plus.SceneObject.AddComponent<UiImage>();
        plusImage.Sprite = Sprites.Get(CounterSprites.PLUS);
        plusImage.PreserveAspect = true;
        plusImage.CatchesInput = false;
        view.iconAdd = plus.SceneObject;
        if (counter.Label is { } label)
        {
            label.Rect.OffsetMax = new Vector2(-plusSize * 0.85f, 0f);
        }

        return view;
    }

    /// <summary>
    /// Puts the counter's behaviour on a kit counter: the whole counter is the button (a near-clear face takes the
    /// taps), the icon the fly-in's target and the pill's text the amount.
    /// </summary>
    private protected static T Wire<T>(KitCounter counter, IDs.Currency currency)
        where T : CurrencyView, new()
    {
        var rect = (UiRect)counter.Transform;
        rect.SceneObject.Name = currency == IDs.Currency.c_Coin ? "CoinView" : "LiveView";
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<JustButton>();
        button.Transition = Puddle.UI.Controls.TransitionMode.None;
        var view = rect.SceneObject.AddComponent<T>();
        view.m_currency = currency;
        view.m_btnSelect = button;
        view.m_imgIcon = counter.Icon;
        view.m_txtValue = counter.Label;
        return view;
    }
}
