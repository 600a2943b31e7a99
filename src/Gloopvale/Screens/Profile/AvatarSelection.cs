using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Profile;

/// <summary>One tile of the profile's avatar picker: the picture, the "in use" mark and the toggle that picks it.</summary>
public partial class AvatarSelection : Component
{
    public UiImage? m_img;
    public SceneObject? m_imgActivated;
    public JustToggle? m_togSelect;

    [Puddle.Serialized]
    private int m_index;

    private Action? m_onSelect;

    /// <summary>The picture's index in its list.</summary>
    public int Index => m_index;

    /// <summary>Whether the tile's toggle is on; setting it switches the toggle (its group turns the others off).</summary>
    public bool IsSelected
    {
        get => m_togSelect?.IsOn ?? false;
        set
        {
            if (m_togSelect is not null)
            {
                m_togSelect.IsOn = value;
            }
        }
    }

    /// <summary>Shows the picture; the one in use gets its mark and is picked. The callback hears every change of the pick.</summary>
    public void Init(Sprite? sprite, bool isActivated, int index, Action? onSelected)
    {
        m_index = index;
        m_img?.Sprite = sprite;
        Select(isActivated);
        if (isActivated)
        {
            IsSelected = true;
        }

        m_onSelect = onSelected;
    }

    /// <summary>Shows or hides the "in use" mark.</summary>
    public void Select(bool value) => m_imgActivated?.SetActive(value);

    protected override void OnStart() => m_togSelect?.ValueChanged.AddListener(_ => m_onSelect?.Invoke());
}
