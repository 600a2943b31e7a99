using System.Globalization;
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Counters;

/// <summary>
/// A counter of the menu's top bar. It shows the saved amount, but only a drop is taken from the save at once: a rise
/// waits for the reward fly-in to add it as its icons land, or for <see cref="RefreshNow"/>.
/// </summary>
public partial class CurrencyView : Component
{
    /// <summary>The bump on a rise: a punch of the text's scale by this much, over <see cref="BUMP_SECONDS"/>.</summary>
    public const float BUMP_SCALE = 0.1f;

    public const float BUMP_SECONDS = 0.4f;

    public IDs.Currency m_currency = IDs.Currency.c_Coin;
    public JustButton? m_btnSelect;
    public UiLabel? m_txtValue;
    public UiImage? m_imgIcon;

    /// <summary>The plus badge; the menu shows it on every tab but the shop's.</summary>
    public SceneObject? iconAdd;

    /// <summary>Owned by the reward fly-in: the saved value it has already scheduled to arrive, 0 when none is in flight.</summary>
    public int ProcessingValue;

    /// <summary>The value on display.</summary>
    public int CurrentValue;

    /// <summary>The fly-in's target.</summary>
    public UiImage? ImgIcon => m_imgIcon;

    protected PlayerModel m_playerModel => SaveDataCollection.Instance.player;

    /// <summary>Shows the saved amount at once and forgets whatever is in flight.</summary>
    public void RefreshNow()
    {
        if (m_currency is IDs.Currency.c_Coin or IDs.Currency.c_Live)
        {
            SetValue(m_playerModel.data.GetCurrency(m_currency));
        }

        ProcessingValue = 0;
    }

    /// <summary>Shows <paramref name="value"/>; a rise over the value shown bumps the text.</summary>
    public virtual void SetValue(int value)
    {
        if (value > CurrentValue)
        {
            Bump();
        }

        CurrentValue = value;
        ShowText(value);
    }

    /// <summary>Adds to the value shown, as a flown-in icon lands; a positive amount bumps the text.</summary>
    public virtual void AddValue(int amount)
    {
        if (amount > 0)
        {
            Bump();
        }

        CurrentValue += amount;
        ShowText(CurrentValue);
    }

    /// <summary>A tap on the counter: the coin counter opens the shop tab, as from its icon.</summary>
    public virtual void OnPressed() => MenuUI.Instance?.SetPage(SnapScrollPage.Tab.Shop, true);

    protected override void OnStart()
    {
        EventDispatcher.AddListener<CurrencyChangedEvent>(OnCurrencyChanged);
        m_btnSelect?.Clicked.AddListener(OnPressed);
        RefreshNow();
    }

    protected override void OnDestroy() => EventDispatcher.RemoveListener<CurrencyChangedEvent>(OnCurrencyChanged);

    /// <summary>Only a drop of this counter's currency is shown at once; a rise is the fly-in's to show.</summary>
    protected virtual void OnCurrencyChanged(CurrencyChangedEvent e)
    {
        if (e.currency == m_currency && e.curValue < e.preValue)
        {
            SetValue(e.curValue);
        }
    }

    protected void ShowText(int value)
    {
        if (m_txtValue is not null)
        {
            m_txtValue.Text = value.ToString(CultureInfo.CurrentCulture);
        }
    }

    // On real time, so that it plays while the game is paused.
    private void Bump()
    {
        if (m_txtValue is null)
        {
            return;
        }

        var text = m_txtValue.Transform;
        text.LocalScale = Vector3.One;
        text.KillTweens();
        text.PunchScale(new Vector3(BUMP_SCALE), BUMP_SECONDS, 10, 1f).SetEase(Ease.OutElastic).SetUnscaled();
    }
}
