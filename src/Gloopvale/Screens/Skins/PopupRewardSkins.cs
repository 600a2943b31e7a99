using System.Collections;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Rewards;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Skins;

/// <summary>Reveals the skins a pack granted, one after another, then asks for a tap to continue.</summary>
public sealed partial class PopupRewardSkins : PanelController
{
    public const float GROW_SECONDS = 0.3f;

    /// <summary>Seconds between one skin's reveal and the next.</summary>
    public const float NEXT_SECONDS = 0.1f;

    public const string TAP_TEXT = "Tap to Continue";

    public SceneObject? m_skinsContainer;
    public ImageWithTextTMP? m_skinViewPrefab;
    public UiLabel? m_txtTapToNext;
    public List<int> m_skinIds = [];

    /// <summary>The content that grows in and out with the popup.</summary>
    public UiRect? m_content;

    /// <summary>Takes the skin ids (the skins table's ids) to reveal.</summary>
    public void Init(List<int> skinIds)
    {
        ArgumentNullException.ThrowIfNull(skinIds);
        m_skinIds = skinIds;
    }

    /// <summary>The picture of a skin by its table id: the pictures are kept in the table's order.</summary>
    public static Puddle.Rendering.Sprites.Sprite? SkinIcon(int skinId)
    {
        var index = Array.FindIndex(DataConfigCollection.Instance.skins, s => s.id == skinId);
        return index < 0 ? null : AssetsCollection.Instance.GetSkinIcon(index);
    }

    protected override IEnumerator IE_ShowFX()
    {
        yield return RewardPopupFx.Appear(CanvasGroup, m_content);
        m_txtTapToNext?.SceneObject.SetActive(false);
        foreach (var id in m_skinIds)
        {
            if (m_skinViewPrefab is not null && m_skinsContainer is not null)
            {
                var view = EngineObject.Instantiate(m_skinViewPrefab.SceneObject, m_skinsContainer.Transform).GetComponent<ImageWithTextTMP>()!;
                view.SceneObject.SetActive(true);
                view.sprite = SkinIcon(id);
                view.label?.Text = Array.Find(DataConfigCollection.Instance.skins, s => s.id == id)?.name ?? "";
                view.Transform.LocalScale = Vector3.Zero;
                view.Transform.ScaleTo(Vector3.One, GROW_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
            }

            yield return Wait.RealSeconds(NEXT_SECONDS);
        }

        if (m_txtTapToNext is not null)
        {
            m_txtTapToNext.Text = TAP_TEXT;
            m_txtTapToNext.SceneObject.SetActive(true);
        }
    }

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_content);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_skinsContainer is null)
        {
            return;
        }

        foreach (var child in m_skinsContainer.Transform.Children.ToArray())
        {
            if (child.SceneObject != m_skinViewPrefab?.SceneObject)
            {
                EngineObject.Destroy(child.SceneObject);
            }
        }
    }
}
