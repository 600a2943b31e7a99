using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// The look of one tab of the home screen's tab bar: its drawn icon rises and grows with its name under it while the
/// tab is on, and a locked tab (its page not there yet) shows grey with a padlock.
/// </summary>
public sealed class MenuTab : Component
{
    public JustToggle? toggle;
    public UiImage? icon;
    public SceneObject? lockBadge;

    private bool? m_shownLocked;

    protected override void OnLateFrame()
    {
        var locked = toggle?.isLocked ?? false;
        if (m_shownLocked == locked)
        {
            return;
        }

        m_shownLocked = locked;
        if (icon is not null)
        {
            icon.Material = locked ? UiMaterial.Greyscale : UiMaterial.Default;
        }

        lockBadge?.SetActive(locked);
    }
}
