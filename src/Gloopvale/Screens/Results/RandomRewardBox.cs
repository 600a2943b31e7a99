using System.Globalization;
using System.Numerics;
using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>
/// The needle wheel of the win panel: a needle sweeps over five zones (x5 in the centre, x3 either side, the
/// scenario's multiplier at the edges) while the prize follows the zone's coins; a claim stops it and, for a
/// rewarded ad, continues the win panel with the zone's multiplier.
/// </summary>
public partial class RandomRewardBox : Component
{
    /// <summary>Angles (degrees from the centre) where the middle zone and the outer zone begin.</summary>
    public const float MIDDLE_FROM = 23f;
    public const float OUTER_FROM = 53f;
    public const float LIMIT = 90f;

    public const float CENTRE_MULTIPLIER = 5f;
    public const float MIDDLE_MULTIPLIER = 3f;

    public const float LARGE_FONT = 70f;
    public const float SMALL_FONT = 50f;

    /// <summary>How fast the prize catches up with the zone's coins, per second.</summary>
    public const float CATCH_UP = 15f;

    public const string CLAIM_PLACEMENT = "RW_ClaimMult";
    public const float CONTINUE_DELAY = 1f;

    public WinPanel? winPanel;

    /// <summary>The needle.</summary>
    public Transform? arrow;

    /// <summary>Degrees per second.</summary>
    public float speed = 150f;
    public UiLabel? rewardText;

    // The zones' labels: outer left and right, middle left and right, centre.
    public UiLabel? left15;
    public UiLabel? right15;
    public UiLabel? left2;
    public UiLabel? right2;
    public UiLabel? middle3;
    public UiLabel? baseRWText;
    public bool isRotating = true;
    public int direction = -1;

    /// <summary>The needle's angle about the view axis; positive angles lie on the left labels' side.</summary>
    public float eulerZ;
    public float currentMultiplier = 1f;
    public float currentCoin;
    public float targetCoin;
    public int baseCoin = 10;

    private PlayerData Player => (winPanel?.m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>The multiplier of the zone at an angle.</summary>
    public static float MultiplierAt(float angle)
    {
        var a = MathF.Abs(angle);
        return a < MIDDLE_FROM ? CENTRE_MULTIPLIER
            : a < OUTER_FROM ? MIDDLE_MULTIPLIER
            : ABTestManager.MultipleEndGameCoin;
    }

    /// <summary>
    /// Stops the needle and asks for the rewarded ad; an earned one continues the win panel a second later. With no
    /// ad ready the needle stays stopped and a later claim asks again.
    /// </summary>
    public void OnClaim()
    {
        if (AdsManager.instance is { isAdsShowing: true })
        {
            return;
        }

        isRotating = false;
        if (rewardText is not null)
        {
            rewardText.Transform.KillTweens(complete: true);
            rewardText.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f, 10, 1f);
        }

        AdsManager.instance?.ShowRewardVideo(() =>
        {
            Player.rwadEndgameCount++;
            StartRoutine(IE_Continue(currentMultiplier));
        }, CLAIM_PLACEMENT);
    }

    protected override void OnEnable()
    {
        var outer = "x" + ABTestManager.MultipleEndGameCoin.ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { left15, right15 })
        {
            if (label is not null)
            {
                label.Text = outer;
            }
        }

        isRotating = true;
        currentMultiplier = 1f;
        direction = -1;
        if (rewardText is not null)
        {
            rewardText.Transform.KillTweens();
            rewardText.Transform.LocalScale = Vector3.Zero;
            rewardText.Transform.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBounce);
        }
    }

    protected override void OnFrame()
    {
        var dt = GameTime.DeltaTime;
        if (baseRWText is not null)
        {
            baseRWText.Text = baseCoin.ToString(CultureInfo.InvariantCulture);
        }

        if (isRotating)
        {
            Step(dt);
        }

        currentCoin += (targetCoin - currentCoin) * Math.Clamp(dt * CATCH_UP, 0f, 1f);
        if (rewardText is not null)
        {
            rewardText.Text = $"{Sprites.Tag(Sprites.COIN)} {MathF.Round(currentCoin).ToString(CultureInfo.InvariantCulture)}";
        }

        if (arrow is not null)
        {
            arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eulerZ * MathF.PI / 180f);
        }
    }

    // Moves the needle, turning back at either end, and picks the zone under it.
    private void Step(float dt)
    {
        var delta = direction * speed * dt;
        eulerZ += delta;
        if (eulerZ is > LIMIT or < -LIMIT)
        {
            direction = -direction;
            eulerZ -= delta;
        }

        var multiplier = MultiplierAt(eulerZ);
        var a = MathF.Abs(eulerZ);
        var zone = a < MIDDLE_FROM ? middle3
            : a < OUTER_FROM ? (eulerZ > 0f ? left2 : right2)
            : (eulerZ > 0f ? left15 : right15);
        targetCoin = baseCoin * multiplier;
        currentMultiplier = multiplier;
        foreach (var label in new[] { left15, right15, left2, right2, middle3 })
        {
            if (label is not null)
            {
                label.FontSize = label == zone ? LARGE_FONT : SMALL_FONT;
                label.MaxFontSize = label.FontSize;
            }
        }
    }

    private System.Collections.IEnumerator IE_Continue(float multiplier)
    {
        yield return Wait.Seconds(CONTINUE_DELAY);
        winPanel?.Continue(multiplier);
    }
}
