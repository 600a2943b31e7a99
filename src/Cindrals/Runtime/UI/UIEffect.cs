using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Cindrals.Runtime.UI;

/// <summary>
/// A UI element's show and hide effect: the show plays whenever the element is enabled, the hide on
/// <see cref="Close()"/>, which leaves the element inactive. Child effects hide together with this one.
/// </summary>
public class UIEffect : Component
{
    /// <summary>Effects hidden together with this one.</summary>
    public List<UIEffect> childEffects = [];

    /// <summary>Play the show effect every time the component is enabled.</summary>
    public bool autoPlay = true;

    /// <summary>The tweens run in unscaled time, so they play on while the game is paused.</summary>
    public bool deltaTimeIndependent;

    /// <summary>The start handler; nothing to do for the base.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Plays the show effect; the base lays out the element first, so the tween starts from its final place.</summary>
    public virtual void ShowEffect() => RebuildLayouts();

    /// <summary>Called when a show effect has completed; lays the element out again.</summary>
    public virtual void FinishShowEffect() => RebuildLayouts();

    /// <summary>
    /// Plays the hide effect and calls <paramref name="endCallback"/> when it has completed; the base hides the
    /// child effects (with the same delay) and calls nothing itself.
    /// </summary>
    public virtual void HideEffect(Action? endCallback = null, float pDelay = 0f)
    {
        foreach (var child in childEffects)
        {
            if (child.IsAlive())
            {
                child.HideEffect(null, pDelay);
            }
        }
    }

    /// <summary>Hides, then deactivates the element when <paramref name="disable"/> is set.</summary>
    public virtual void Close(bool disable, float pDelay) => HideEffect(
        () =>
        {
            if (disable && this.IsAlive())
            {
                SceneObject.SetActive(false);
            }
        },
        pDelay);

    /// <summary>Hides after <paramref name="pDelay"/> seconds, then deactivates the element.</summary>
    public virtual void Close(float pDelay) => Close(true, pDelay);

    /// <summary>Hides at once, then deactivates the element.</summary>
    public void Close() => Close(true, 0f);

    protected override void OnStart() => Start();

    protected override void OnEnable()
    {
        if (autoPlay)
        {
            ShowEffect();
        }
    }

    /// <summary>The element's canvas group, added when it has none.</summary>
    protected UiGroup TakeGroup() => GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    // Every active layout group on the element and below it, so that each stands at its final layout place.
    private void RebuildLayouts()
    {
        foreach (var group in GetComponentsInChildren<LayoutGroup>(includeInactive: false))
        {
            if (group.IsActiveAndEnabled && group.Transform is UiRect rect)
            {
                UiLayout.ForceRebuild(rect);
            }
        }
    }
}
