using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Screens.Start;

/// <summary>Drifts a background rect slowly from one random point to the next within a square around its anchor.</summary>
public partial class MoveUIBackground : Component
{
    /// <summary>Within this distance of the target, in canvas units, a new target is picked.</summary>
    public const float ARRIVED = 1f;

    public UiRect? background;

    /// <summary>Canvas units a second.</summary>
    public float moveSpeed = 25f;

    /// <summary>How far from its anchor the background may drift on each axis.</summary>
    public float moveRange = 500f;

    private Vector2 m_targetPosition;

    protected override void OnStart()
    {
        if (background is null)
        {
            Log.Error("Background RectTransform is not assigned.");
            return;
        }

        PickTarget();
    }

    protected override void OnFrame()
    {
        if (background is null)
        {
            return;
        }

        var position = background.AnchoredPosition;
        var toTarget = m_targetPosition - position;
        if (toTarget.Length() > 1e-5f)
        {
            position += Vector2.Normalize(toTarget) * moveSpeed * GameTime.DeltaTime;
            background.AnchoredPosition = position;
        }

        if (Vector2.Distance(position, m_targetPosition) <= ARRIVED)
        {
            PickTarget();
        }
    }

    private void PickTarget() => m_targetPosition = new Vector2(Rng.Range(-moveRange, moveRange), Rng.Range(-moveRange, moveRange));
}
