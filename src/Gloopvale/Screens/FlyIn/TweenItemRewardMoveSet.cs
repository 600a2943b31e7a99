using Puddle.Maths;

namespace Gloopvale.UI;

/// <summary>
/// The shape and timing of a burst of fly-in icons: how they appear round the start, how long they wait and how they
/// travel. A new set holds the defaults; the game's sets are content.
/// </summary>
public sealed class TweenItemRewardMoveSet
{
    /// <summary>Burst radius per icon, and the least spacing when the request gives no icon size.</summary>
    public float radiusPerParticle = 10f;

    /// <summary>How far each icon rises while it appears.</summary>
    public float startYOffset = 100f;

    /// <summary>Seconds of the icon's scale from 0 to 1.</summary>
    public float scaleUpDuration = 0.2f;

    /// <summary>Seconds of the icon's fade-in and rise.</summary>
    public float fadeInDuration = 0.3f;

    /// <summary>Fades the value text in and out rather than leaving it shown.</summary>
    public bool enabledTextEffect = true;

    public TweenMoveType moveType = TweenMoveType.Liner;

    /// <summary>Seconds between the appear phase and the move.</summary>
    public float moveDelay = 0.5f;

    /// <summary>Divides the move's length into its duration: larger is faster.</summary>
    public int moveSpeed = 2000;

    /// <summary>Seconds between two icons of a burst.</summary>
    public float emitDelay = 0.1f;

    /// <summary>Path progress along x over the move's progress.</summary>
    public Curve posXOverMoveTime = Curve.Linear();

    /// <summary>Path progress along y over the move's progress.</summary>
    public Curve posYOverMoveTime = Curve.Linear();

    /// <summary>The icon's scale along x over the move's progress.</summary>
    public Curve scaleXOverMoveTime = Curve.Constant(0f, 1f, 1f);

    /// <summary>The icon's scale along y over the move's progress.</summary>
    public Curve scaleYOverMoveTime = Curve.Constant(0f, 1f, 1f);
}
