using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// The skin-pack offer: the menu's slime previewer shows the offered skin cheering while the popup is up, and goes
/// back to the selected skin when it closes.
/// </summary>
public partial class PopupSkinPackOffer : PopupSpecialOffer
{
    /// <summary>Shows what the previewer's camera draws.</summary>
    public UiRawImage? m_rawImage;

    /// <summary>The skin being previewed; none until the popup has shown one.</summary>
    public Skin? m_skin;

    public PlayerModel? m_playerModel;

    /// <summary>The picture the menu's slime previewer draws into, or none when the scene has none.</summary>
    public static RenderTexture? PreviewTexture() =>
        SceneObject.FindFirst<SkinPreviewer>(includeInactive: true)?.GetComponentInChildren<Camera>(includeInactive: true)?.targetTexture;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_rawImage is not null)
        {
            m_rawImage.RenderTexture = PreviewTexture();
        }
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        var reward = m_shopItemConfig?.GetRewards().FirstOrDefault(r => r.rwType == IDs.RwType.r_Skin);
        // The save manager's catalogue, else the one the previewer shows its skins from.
        var database = DataManager.Instance?.database ?? SceneObject.FindFirst<SkinPreviewer>(includeInactive: true)?.database;
        if (reward is null || database?.GetSkin(reward.rwId) is not { } skin)
        {
            return;
        }

        m_skin = skin;
        EventDispatcher.Raise(new PreviewSkinEvent { id = skin.Config?.id ?? reward.rwId, anim = "Victory" });
    }

    protected override void BeforeHiding()
    {
        base.BeforeHiding();
        if (m_skin is not null)
        {
            var selected = (m_playerModel ?? SaveDataCollection.Instance.player).data.selectedSkin;
            EventDispatcher.Raise(new PreviewSkinEvent { idString = selected, anim = "Start" });
        }
    }
}
