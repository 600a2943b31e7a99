using System.Globalization;
using System.Numerics;
using Cindrals.Runtime.UI;
using Puddle;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// A floating experience number: "+N" (bigger for bigger gains) or "Collected!", that lands from large, rises and
/// fades out, then goes.
/// </summary>
public sealed class ExpAddEffect : UIEffect
{
    /// <summary>How far the number rises over its life, in canvas units.</summary>
    public const float RISE = 330f;

    public float initialScale = 3f;
    public float duration = 0.4f;
    public UiGroup? canvasGroup;
    public UiLabel? expText;

    [Serialized]
    private float m_baseFontSize;

    /// <summary>Sets the text and size for a gain of <paramref name="exp"/> of an edible family, and shows.</summary>
    public void Show(float exp, int type)
    {
        var text = expText ?? GetComponent<UiLabel>();
        if (text is not null)
        {
            if (m_baseFontSize <= 0f)
            {
                m_baseFontSize = text.FontSize;
            }

            text.Text = exp > 0f
                ? "+" + MathF.Round(exp).ToString(CultureInfo.InvariantCulture)
                : exp == 0f && type != (int)GameSettings.FallingItemSetType.OTHER_ITEMS ? "Collected!" : "";
            var factor = exp > 12f ? 2.2f : exp > 5f ? 1.8f : exp > 1f ? 1.4f : 1f;
            text.FontSize = m_baseFontSize * factor;
            text.MaxFontSize = text.FontSize;
        }

        SceneObject.SetActive(true);
    }

    public override void ShowEffect()
    {
        base.ShowEffect();
        var group = canvasGroup ??= GetComponent<UiGroup>() ?? TakeGroup();
        Transform.LocalScale = new Vector3(initialScale, initialScale, 1f);
        group.Alpha = 0f;
        group.FadeTo(1f, duration / 3f);
        Transform.ScaleTo(Vector3.One, duration / 3f);
        if (Transform is UiRect rect)
        {
            rect.AnchorMoveYTo(rect.AnchoredPosition.Y + RISE, duration);
        }

        group.FadeTo(0f, duration / 3f).SetDelay(2f * duration / 3f).OnComplete(() => Destroy(SceneObject));
    }

    protected override void OnWake()
    {
        expText ??= GetComponent<UiLabel>();
        if (expText is not null && m_baseFontSize <= 0f)
        {
            m_baseFontSize = expText.FontSize;
        }
    }
}
