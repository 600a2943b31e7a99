/*
 * Keeps one HUD marker for each enabled indicator target and repositions it late in every frame.
 * OnLateFrame first destroys the markers of targets that have died or been disabled, then creates
 * any missing ones and passes each to Place. Place projects the target to the screen, converts
 * that point to the layer's local space and, when it is out of view, has ClampAlongRay move it to
 * the inset edge. These steps share m_markers, which OnDisable empties, so a layer enabled again
 * builds its markers anew.
 */
using System.Globalization;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Puddle.UI.Indicators;

/// <summary>
/// Shows a marker for every enabled <see cref="IndicatorTarget"/> on its rect (a HUD layer): over the object when it
/// is in view, otherwise on the edge towards it, <see cref="EdgeMargin"/> inside, with the border arrow turned to it.
/// </summary>
public sealed class IndicatorLayer : Component
{
    private static readonly List<IndicatorLayer> Live = [];

    private readonly Dictionary<IndicatorTarget, IndicatorMarker> m_markers = [];
    /// <summary>
    /// Scratch list reused between frames: targets to drop are gathered here, so removal starts
    /// only after the walk over the keys.
    /// </summary>
    private readonly List<IndicatorTarget> m_gone = [];

    /// <summary>The enabled layers, in the order they were enabled (the host gives them a camera).</summary>
    public static IReadOnlyList<IndicatorLayer> All => Live;

    /// <summary>The camera that sees the world objects.</summary>
    public IUiCamera? Camera { get; set; }

    /// <summary>Canvas units kept between an edge marker and the layer's edge.</summary>
    public float EdgeMargin { get; set; } = 70f;

    /// <summary>
    /// Read only when a marker is created, so a later change leaves existing markers at their old
    /// size.
    /// </summary>
    public float MarkerSize { get; set; } = 90f;

    /// <summary>Where distances are measured from (the slime); the camera when unset.</summary>
    public Transform? DistanceFrom { get; set; }

    /// <summary>The distance text, with {0} for whole world units.</summary>
    public string DistanceFormat { get; set; } = "{0}m";

    public IReadOnlyCollection<IndicatorMarker> Markers => m_markers.Values;

    public IndicatorMarker? MarkerOf(IndicatorTarget target) => m_markers.GetValueOrDefault(target);

    protected override void OnLateFrame()
    {
        m_gone.Clear();
        foreach (var target in m_markers.Keys)
        {
            if (!target.IsAlive() || !target.IsActiveAndEnabled)
            {
                m_gone.Add(target);
            }
        }

        foreach (var target in m_gone)
        {
            if (m_markers.Remove(target, out var marker) && marker.IsAlive())
            {
                Destroy(marker.SceneObject);
            }
        }

        // Comes after the clean-up, so stale markers go even without a camera; the remaining ones
        // then stay where they were.
        if (Camera is not { } camera || Transform is not UiRect layer)
        {
            return;
        }

        foreach (var target in IndicatorTarget.All)
        {
            if (!m_markers.TryGetValue(target, out var marker))
            {
                marker = CreateMarker(target, layer);
                m_markers[target] = marker;
            }

            Place(marker, target, camera, layer);
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        foreach (var marker in m_markers.Values)
        {
            if (marker.IsAlive())
            {
                Destroy(marker.SceneObject);
            }
        }

        m_markers.Clear();
    }

    private IndicatorMarker CreateMarker(IndicatorTarget target, UiRect layer)
    {
        var rect = UiRect.Create($"Indicator {target.Name}", layer);
        // Anchored to the layer's centre, which is why Place writes positions as offsets from that
        // centre.
        rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(MarkerSize));
        var marker = rect.SceneObject.AddComponent<IndicatorMarker>();
        marker.Target = target;
        // At the default size of 90 the border is 117 wide, reaching 13.5 units past the icon on
        // each side.
        marker.Border = Part<UiImage>("Border", rect, 1.3f);
        marker.Icon = Part<UiImage>("Icon", rect, 1f);
        marker.Distance = Part<UiLabel>("Distance", rect, 1f);
        // Replaces the centred placement from Part: the label hangs from the marker's bottom edge,
        // 180 by 40.5 units at size 90.
        marker.Distance.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(MarkerSize * 2f, MarkerSize * 0.45f));
        marker.Distance.FontSize = MarkerSize * 0.35f;
        return marker;
    }

    private static T Part<T>(string name, UiRect parent, float scale)
        where T : UiGraphic, new()
    {
        var rect = UiRect.Create(name, parent);
        // Reads the parent's size, so the parent must be placed before its parts are made.
        rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, parent.SizeDelta * scale);
        var graphic = rect.SceneObject.AddComponent<T>();
        graphic.CatchesInput = false;
        return graphic;
    }

    private void Place(IndicatorMarker marker, IndicatorTarget target, IUiCamera camera, UiRect layer)
    {
        var world = target.Transform.Position;
        var screen = camera.WorldToScreenPoint(world);
        var canvas = SceneObject.GetComponentInParent<UiCanvas>();
        var eventCamera = canvas?.EventCamera;
        UiSpace.ScreenPointToLocalPointInRect(layer, UiScreen.Size * 0.5f, eventCamera, out var centre);
        UiSpace.ScreenPointToLocalPointInRect(layer, new Vector2(screen.X, screen.Y), eventCamera, out var local);
        var r = layer.Rect;
        var behind = screen.Z <= 0f;

        // Behind the camera the projection comes out mirrored through the centre; turn it back round.
        if (behind)
        {
            local = centre - (local - centre);
        }

        var inner = Rect.MinMax(r.XMin + EdgeMargin, r.YMin + EdgeMargin, r.XMax - EdgeMargin, r.YMax - EdgeMargin);
        // Tests the full rect, not the inset one: with an edge at 500 and a margin of 70, a target
        // at 480 keeps its marker there, while one straight out at 510 gets it at 430.
        var inView = !behind && r.Contains(local);
        var direction = local - centre;
        marker.DirectionDegrees = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        marker.IsOffScreen = !inView;
        if (!inView)
        {
            local = ClampAlongRay(centre, direction, inner);
        }

        marker.SceneObject.SetActive(!inView || target.ShowInView);
        marker.Rect.AnchoredPosition = local - r.Center;
        marker.Icon.Sprite = target.Icon;
        marker.Icon.Color = target.Color;
        marker.Border.Enabled = !inView;
        marker.Border.Sprite = target.BorderIcon ?? target.Icon;
        marker.Border.Color = target.Color;
        // The turn is zero when the target is straight up, so the border picture has to point up;
        // a target to the right (0 degrees) turns it by -90.
        marker.Border.Rect.LocalEulerAngles = new Vector3(0f, 0f, marker.DirectionDegrees - 90f);
        marker.Distance.Enabled = target.ShowDistance;
        if (target.ShowDistance)
        {
            var from = DistanceFrom?.Position ?? camera.Position;
            var metres = Mathx.RoundToInt(Vector3.Distance(from, world));
            marker.Distance.Text = string.Format(CultureInfo.InvariantCulture, DistanceFormat, metres);
        }
    }

    // The point where the ray from the centre leaves the inner rect (the centre itself for no direction).
    private static Vector2 ClampAlongRay(Vector2 centre, Vector2 direction, Rect inner)
    {
        // Without a direction t would stay infinite, and infinity times zero would make the
        // position NaN.
        if (direction.LengthSquared() < 1e-8f)
        {
            return centre;
        }

        // The smallest multiple of the direction that reaches a side wins. From centre (0, 0) with
        // sides at 430 and 230, direction (860, 230) gives 0.5 and 1, so the marker lands on (430,
        // 115). Values above 1 push a point outwards, as for a target behind the camera that
        // projects near the centre.
        var t = float.PositiveInfinity;
        if (direction.X > 0f)
        {
            t = Math.Min(t, (inner.XMax - centre.X) / direction.X);
        }
        else if (direction.X < 0f)
        {
            t = Math.Min(t, (inner.XMin - centre.X) / direction.X);
        }

        if (direction.Y > 0f)
        {
            t = Math.Min(t, (inner.YMax - centre.Y) / direction.Y);
        }
        else if (direction.Y < 0f)
        {
            t = Math.Min(t, (inner.YMin - centre.Y) / direction.Y);
        }

        // A negative t means the centre already lies beyond that side; zero keeps the marker at
        // the centre instead of sending it the opposite way.
        return centre + (direction * Math.Max(0f, t));
    }
}
