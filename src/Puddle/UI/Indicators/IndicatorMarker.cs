using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Puddle.UI.Indicators;

/// <summary>The HUD marker of one <see cref="IndicatorTarget"/>: an icon, an edge arrow and a distance text.</summary>
public sealed class IndicatorMarker : Component
{
    public IndicatorTarget? Target { get; internal set; }

    public UiImage Icon { get; internal set; } = null!;

    public UiImage Border { get; internal set; } = null!;

    public UiLabel Distance { get; internal set; } = null!;

    /// <summary>True while the object is out of view and the marker sits on the screen edge.</summary>
    public bool IsOffScreen { get; internal set; }

    /// <summary>The direction from the screen centre to the object, in degrees counter-clockwise from +x.</summary>
    public float DirectionDegrees { get; internal set; }

    public UiRect Rect => (UiRect)Transform;
}
