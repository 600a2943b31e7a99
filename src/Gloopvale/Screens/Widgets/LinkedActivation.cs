using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Shows another object while this one is enabled, and hides it when this one is disabled (a page and its dot).</summary>
public sealed class LinkedActivation : Component
{
    public SceneObject? linkedObject;

    protected override void OnEnable() => linkedObject?.SetActive(true);

    protected override void OnDisable() => linkedObject?.SetActive(false);
}
