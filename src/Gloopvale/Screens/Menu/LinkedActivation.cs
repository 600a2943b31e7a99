using Puddle.Scenes;

namespace Gloopvale.Screens.Menu;

/// <summary>Shows its linked object while it is enabled and hides it while it is not (a page and its page dot).</summary>
public class LinkedActivation : Component
{
    public SceneObject? linkedObject;

    protected override void OnEnable() => linkedObject?.SetActive(true);

    protected override void OnDisable() => linkedObject?.SetActive(false);
}
