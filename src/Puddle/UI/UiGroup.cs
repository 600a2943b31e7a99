using Puddle.Scenes;

namespace Puddle.UI;

/// <summary>
/// Settings inherited by everything below an object: an alpha multiplied into every graphic (alpha 0 still takes
/// input), whether controls are interactable, and whether graphics block pointers at all.
/// </summary>
public sealed class UiGroup : Component
{
    [Serialized]
    private float m_alpha = 1f;

    [Serialized]
    private bool m_interactable = true;

    [Serialized]
    private bool m_blocksRaycasts = true;

    [Serialized]
    private bool m_ignoreParentGroups;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no control below reacts to input (and they show their disabled look).</summary>
    public bool Interactable
    {
        get => m_interactable;
        set => m_interactable = value;
    }

    /// <summary>When false, pointers pass through every graphic below to whatever lies behind.</summary>
    public bool BlocksRaycasts
    {
        get => m_blocksRaycasts;
        set => m_blocksRaycasts = value;
    }

    /// <summary>Stops the groups above from applying to this one and below.</summary>
    public bool IgnoreParentGroups
    {
        get => m_ignoreParentGroups;
        set => m_ignoreParentGroups = value;
    }

    /// <summary>The combined settings of the enabled groups on <paramref name="from"/> and above it.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Effective(Transform from)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = from; t is not null; t = t.Parent)
        {
            var stop = false;
            foreach (var c in t.SceneObject.Components)
            {
                if (c is UiGroup g && g.IsActiveAndEnabled)
                {
                    alpha *= g.m_alpha;
                    interactable &= g.m_interactable;
                    blocks &= g.m_blocksRaycasts;
                    stop |= g.m_ignoreParentGroups;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return (alpha, interactable, blocks);
    }
}
