using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>Lets an element inside a safe rect reach back over the unsafe band: it grows by the band and moves up by half of it.</summary>
public class IgnoreScreenSafe : Component
{
    private Vector2 m_original;
    private Vector2 m_sizeDelta;

    /// <summary>Re-applies the stretch from the size and position the element started with.</summary>
    public void Validate()
    {
        var d = UiScreen.Height - UiScreen.SafeArea.Height;
        if (d <= 0f || Transform is not UiRect rect)
        {
            return;
        }

        rect.AnchoredPosition = m_original + new Vector2(0f, d / 2f);
        rect.SizeDelta = m_sizeDelta + new Vector2(0f, d);
    }

    protected override void OnStart()
    {
        ScreenSafeArea.OnOffsetChanged += Validate;
        if (Transform is UiRect rect)
        {
            m_original = rect.AnchoredPosition;
            m_sizeDelta = rect.SizeDelta;
        }

        Validate();
    }

    protected override void OnDestroy() => ScreenSafeArea.OnOffsetChanged -= Validate;
}
