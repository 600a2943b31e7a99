using Gloopvale.Screens.Profile;
using Gloopvale.Screens.Settings;
using Gloopvale.Screens.Skins;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Screens.Menu;

// The Skin tab, the skin reveal, the profile and name popups, settings, rating and feedback.
public partial class MenuUI
{
    public PopupRating? m_popupRating;
    public PopupRewardSkins? m_popupRewardSkins;

    /// <summary>Queues the rating popup and reports how it was opened.</summary>
    public void ShowPopupRating(bool isAutoShowed)
    {
        var popup = AddPanelToQueue(ref m_popupRating);
        popup?.Init(isAutoShowed);
    }

    /// <summary>Pushes the reveal of the skins (the skins table's ids) a pack granted.</summary>
    public PopupRewardSkins? ShowPopupRewardSkins(List<int> skinIds)
    {
        ArgumentNullException.ThrowIfNull(skinIds);
        // The ids are in place before the push starts the reveal.
        m_popupRewardSkins?.Init(skinIds);
        return PushPanelToTop(ref m_popupRewardSkins);
    }

    /// <summary>
    /// Builds the Skin tab into its page (filming the menu's slime there too), and the popups of this part of the
    /// menu waiting inside it; the settings gear and the avatar open theirs.
    /// </summary>
    private static void BuildSkins(MenuUI menu, UiRect root)
    {
        menu.m_panelSetting = PanelSetting.Build(root);
        menu.m_panelEditProfile = PanelEditProfile.Build(root);
        menu.m_popupEditUserName = PopupEditUserName.Build(root);
        menu.m_popupRating = PopupRating.Build(root, PopupFeedback.Build(root));
        menu.m_popupRewardSkins = PopupRewardSkins.Build(root);

        if (menu.PageSkin is not { content: { } empty } entry)
        {
            return;
        }

        var rect = (UiRect)empty.Transform;
        var main = empty.Main ?? rect;
        foreach (var child in main.Children.ToArray())
        {
            EngineObject.DestroyImmediate(child.SceneObject);
        }

        EngineObject.DestroyImmediate(empty);
        var previewer = menu.m_skinPreviewer;
        var preview = previewer?.SceneObject.GetComponentInChildren<Camera>(includeInactive: true)?.targetTexture;
        entry.content = Skins.PageSkin.BuildInto(rect, main, menu.database, previewer?.onSkinPreview, previewer?.onSkinSelected, preview);
    }
}
