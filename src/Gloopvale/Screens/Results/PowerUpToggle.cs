using System.Globalization;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>A tile that picks a power-up for the next start: a tap selects it while one is held, and again unselects it.</summary>
public class PowerUpToggle : Component
{
    public PowerUpBtn? button;
    public UiLabel? countText;
    public SceneObject? check;

    public void Toggle()
    {
        if (button is null)
        {
            return;
        }

        button.selected = !button.selected && (button.count?.Value ?? 0) > 0;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnLateFrame() => Show();

    private void Show()
    {
        if (button is null)
        {
            return;
        }

        var count = button.count?.Value ?? 0;
        if (count <= 0)
        {
            button.selected = false;
        }

        if (countText is not null)
        {
            countText.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        check?.SetActive(button.selected);
    }
}
