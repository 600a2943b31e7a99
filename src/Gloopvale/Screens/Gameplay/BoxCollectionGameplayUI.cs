using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>The HUD's in-level counter of coins or collection items: hidden at 0, otherwise the icon and the count.</summary>
public class BoxCollectionGameplayUI : Component
{
    public Sprite? Icon { get; private set; }

    public int Count { get; private set; }

    /// <summary>Shows the count with the icon, or hides the counter at 0; the mouth is where a fly-in would start.</summary>
    public void UpdateCollectionProgress(Sprite? icon, int count, Transform? mouth)
    {
        _ = mouth;
        Count = count;
        Icon = count == 0 ? null : icon ?? Icon;
        SceneObject.SetActive(count != 0);
    }
}
