using System.Collections;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Pages;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Layout;
using Vessik;

namespace Gloopvale.Screens.Archive;

/// <summary>
/// The Archive tab: every item pack from top to bottom with a separator between neighbours; the pack the player is
/// working towards shows its bar, and the list scrolls to centre it.
/// </summary>
public partial class PageItemPacks : SnapScrollPage
{
    public PlayerModel? m_playerModel;
    public UiScrollView? m_scrollRect;
    public ItemPackView? m_itemPackView;
    public SceneObject? m_separator;
    public List<ItemPackView> m_archivePacks = [];
    public List<SceneObject> m_separators = [];

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Marks the pack in progress (the first one above the player's level) and scrolls to it, or to the last pack.</summary>
    public override void Refresh()
    {
        ItemPackView? target = null;
        var level = Player.Level;
        foreach (var view in m_archivePacks)
        {
            if (view.SceneObject.ActiveSelf && target is null && view.Config is { } pack && pack.level > level)
            {
                target = view;
            }
        }

        foreach (var view in m_archivePacks)
        {
            if (view.SceneObject.ActiveSelf)
            {
                view.SetAvailable(view == target);
            }
        }

        target ??= m_archivePacks.LastOrDefault(v => v.SceneObject.ActiveSelf);
        if (target is not null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(IE_ScrollNextFrame(target));
        }
    }

    /// <summary>
    /// Centres <paramref name="item"/> in the view; a tile that cannot be centred clamps to the nearer end, and a list
    /// no taller than its view stays at its top.
    /// </summary>
    public void ScrollTo(ItemPackView item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (m_scrollRect?.Content is not { } content)
        {
            return;
        }

        var tile = (UiRect)item.Transform;
        var height = tile.Height;

        // The tile's top edge below the content's top (negative downwards).
        var top = tile.LocalPosition.Y + ((1f - tile.Pivot.Y) * height) - ((1f - content.Pivot.Y) * content.Height);
        m_scrollRect.VerticalNormalizedPosition = CenteringPosition(m_scrollRect.ViewRect.Height, height, content.Height, top);
    }

    /// <summary>
    /// The vertical scroll position (1 the top, 0 the foot) that centres a tile of height <paramref name="tileHeight"/>
    /// whose top is <paramref name="tileTop"/> below the content's top (negative downwards), clamped to the ends; a
    /// content no taller than its view stays at its top.
    /// </summary>
    public static float CenteringPosition(float viewHeight, float tileHeight, float contentHeight, float tileTop)
    {
        if (contentHeight <= viewHeight)
        {
            return 1f;
        }

        var r = (((viewHeight - tileHeight) * -0.5f) - tileTop) / (contentHeight - viewHeight);
        return r < 0f ? 1f : 1f - Math.Min(r, 1f);
    }

    protected override void OnStart() => StartRoutine(IE_BuildList());

    private IEnumerator IE_BuildList()
    {
        if (m_itemPackView is null)
        {
            yield break;
        }

        var parent = m_itemPackView.Transform.Parent;
        if (!m_archivePacks.Contains(m_itemPackView))
        {
            m_itemPackView.SceneObject.SetActive(false);
            m_archivePacks.Insert(0, m_itemPackView);
        }

        m_archivePacks.Free();
        if (m_separator is not null && !m_separators.Contains(m_separator))
        {
            m_separator.SetActive(false);
            m_separators.Insert(0, m_separator);
        }

        m_separators.Free();
        var packs = DataConfigCollection.Instance.archivePacks;
        for (var i = 0; i < packs.Length; i++)
        {
            var view = m_archivePacks.Obtain(parent);
            view.Init(packs[i]);
            view.SceneObject.SetActive(true);
            view.Transform.SetAsLastSibling();
            if (i < packs.Length - 1 && m_separators.Count > 0)
            {
                var separator = m_separators.Obtain(parent);
                separator.SetActive(true);
                separator.Transform.SetAsLastSibling();
            }
        }

        yield return null;
        if (m_scrollRect?.Content is { } content)
        {
            UiLayout.ForceRebuild(content);
        }

        Refresh();
    }

    private IEnumerator IE_ScrollNextFrame(ItemPackView target)
    {
        yield return null;
        ScrollTo(target);
    }
}
