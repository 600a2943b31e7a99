using Puddle.Scenes;

namespace Puddle.UI;

/// <summary>
/// Gives the canvas on its object its own pointer hit-testing: the graphics of this canvas (and of nested canvases
/// without one of their own) can be hit. A canvas without one in its chain takes no pointer input.
/// </summary>
public sealed class UiHitTester : Component
{
    [Serialized]
    private bool m_ignoreReversedGraphics = true;

    /// <summary>Graphics turned to show their back (more than 90 degrees about x or y) are not hit.</summary>
    public bool IgnoreReversedGraphics
    {
        get => m_ignoreReversedGraphics;
        set => m_ignoreReversedGraphics = value;
    }

    public UiCanvas? Canvas => GetComponent<UiCanvas>();
}
