using System.Collections;
using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The HUD's win-streak bonus box, dressed for the streak's tier; each time it shows, its lid pops open and shuts.
/// </summary>
public class BlindBoxAnimation : Component
{
    public Sprite? upperTier1;
    public Sprite? upperTier2;
    public Sprite? upperTier3;
    public Sprite? underTier1;
    public Sprite? underTier2;
    public Sprite? underTier3;
    public Sprite? middleTier1;
    public Sprite? middleTier2;
    public Sprite? middleTier3;
    public UiImage? upper;
    public UiImage? under;
    public UiImage? middle;
    public Transform? upperPivot;

    /// <summary>The tier shown: 1, 2 or 3, 0 before the first one.</summary>
    public int Tier { get; private set; }

    /// <summary>Takes the look of tier 1, 2 or 3; any other tier leaves it unchanged.</summary>
    public void Init(int tier)
    {
        var sprites = tier switch
        {
            1 => (upperTier1, underTier1, middleTier1),
            2 => (upperTier2, underTier2, middleTier2),
            3 => (upperTier3, underTier3, middleTier3),
            _ => default((Sprite?, Sprite?, Sprite?)?),
        };
        if (sprites is not var (lid, body, band))
        {
            return;
        }

        Tier = tier;
        Set(upper, lid);
        Set(under, body);
        Set(middle, band);
    }

    protected override void OnEnable() => StartRoutine(OpenLid());

    private IEnumerator OpenLid()
    {
        if (upperPivot is not { } lid)
        {
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        yield return lid.RotateTo(new Vector3(0f, 0f, 110f), 0.3f);
        yield return Wait.Seconds(0.5f);
        yield return lid.RotateTo(Vector3.Zero, 0.3f);
    }

    private static void Set(UiImage? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
