using System.Globalization;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale;

/// <summary>
/// An in-level counter box of coins or collection pieces: hidden at 0, shown with the item's icon otherwise; when
/// the slime swallows one, a copy of the icon jumps from its mouth into the box and the count changes on arrival.
/// </summary>
public class BoxCollectionGameplayUI : Component
{
    public UiImage? icon;
    public UiLabel? collectedText;
    public UiRect? edibleCollectedEffect;
    public UiRect? effectParent;
    public Transform? bg;
    public Emitter? collectParticle;
    public Curve? scaleEffectCurve;

    /// <summary>The last count handed in.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Sets the count: 0 hides the box; otherwise it shows with the icon, at once without a mouth, or when the
    /// icon flown from the mouth lands.
    /// </summary>
    public void UpdateCollectionProgress(Sprite? sprite, int collectedCount, Transform? mouthTransform)
    {
        Count = collectedCount;
        if (collectedCount == 0)
        {
            SceneObject.SetActive(false);
            SetText(0);
            return;
        }

        SceneObject.SetActive(true);
        if (icon is not null && sprite is not null)
        {
            icon.Sprite = sprite;
        }

        if (mouthTransform is null || edibleCollectedEffect is null || effectParent is null)
        {
            SetText(collectedCount);
            return;
        }

        var copy = UI.IconFlight.Launch(edibleCollectedEffect, effectParent, sprite, mouthTransform, scaleEffectCurve, landed =>
        {
            if (bg is not null)
            {
                UI.IconFlight.Bounce(bg);
            }

            collectParticle?.Play();
            SetText(collectedCount);
            Destroy(landed.SceneObject);
        });
        if (icon is not null)
        {
            copy.SizeTo(icon.Rect.SizeDelta, UI.IconFlight.FLIGHT_SECONDS);
        }
    }

    private void SetText(int value)
    {
        if (collectedText is not null)
        {
            collectedText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
