using System.Collections;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>A menu panel drawn as one kit card over the root's dimmer, growing in and fading out as the reward popups do.</summary>
public abstract class CardPanel : PanelController
{
    /// <summary>The card that grows and shrinks.</summary>
    public UiRect? m_content;

    /// <summary>
    /// A panel of <typeparamref name="T"/> under a panel stack's rect, hidden until pushed, with its titled card of
    /// <paramref name="width"/> to build into. It is built asleep: it wires its buttons when it first wakes.
    /// </summary>
    protected static (T Panel, Box Card) BuildCard<T>(UiRect parent, string title, float width)
        where T : CardPanel, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Place.Fill(parent, typeof(T).Name);
        root.SceneObject.SetActive(false);
        var panel = root.SceneObject.AddComponent<T>();
        panel.enableFXTransition = true;
        var card = Kit.Card(root, title, out _, width);
        panel.m_content = card.Rect;
        return (panel, card);
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);
}
