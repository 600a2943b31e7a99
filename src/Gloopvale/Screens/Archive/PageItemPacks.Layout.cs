using System.Numerics;
using Gloopvale.Screens.Pages;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Archive;

public partial class PageItemPacks
{
    /// <summary>Room kept free at the top and the foot of the page's area, in canvas units.</summary>
    public const float MARGIN = 20f;

    public const float RIBBON_HEIGHT = 150f;

    public const float LIST_WIDTH = 960f;

    /// <summary>
    /// The Archive tab on <paramref name="rect"/>, its content in <paramref name="main"/> (the page's area between the
    /// top bar and the tab bar): its ribbon, then the clipped list holding the template tile and separator the list
    /// is copied from.
    /// </summary>
    public static PageItemPacks Build(UiRect rect, UiRect main)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(main);
        var page = rect.SceneObject.AddComponent<PageItemPacks>();
        page.tab = Tab.Archive;
        page.Main = main;

        var ribbon = Kit.Box(main).Ribbon("Archive", 640f, RIBBON_HEIGHT);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -MARGIN - (RIBBON_HEIGHT * 0.5f)), new Vector2(640f, RIBBON_HEIGHT));

        var viewport = UiRect.Create("Viewport", main);
        viewport.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -RIBBON_HEIGHT * 0.5f), new Vector2(LIST_WIDTH + 40f, -((MARGIN * 2f) + RIBBON_HEIGHT)));
        var (scroll, content) = Shop.ShopLayout.ScrollList(viewport, LIST_WIDTH, 10f, 24f, 24f);
        page.m_scrollRect = scroll;

        var list = Kit.Box(content);
        page.m_itemPackView = ItemPackView.Build(list);
        page.m_separator = Separator(list);
        return page;
    }

    // Three dots between two packs, as a trail leading on to the next.
    private static Puddle.Scenes.SceneObject Separator(Box list)
    {
        var row = list.Row(spacing: 26f);
        row.Object.Name = "Separator";
        row.Size(-1f, 60f);
        for (var i = 0; i < 3; i++)
        {
            row.Icon(Sprites.Get("dot_on"), 26f);
        }

        return row.Object;
    }
}
