/*
 * Builds a leaderboard over a row of filter chips, with the shared helpers of FrameworkUiSheet.
 * Board makes one row as a prefab and lets the pooled list manage a thousand entries from it, then
 * scrolls to the middle. Strip places its few chips directly, sizing them by their text, and adds
 * up their widths to size the content that LeftSnapScrollView works on.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>A leaderboard of a thousand rows in a pooled list scrolled halfway, over a strip of chips that snaps to left edges.</summary>
public static class ListsSheet
{
    private const int ROWS = 1000;
    private static readonly (string Text, string Face)[] Chips =
    [
        ("World", "button_blue"), ("Country", "button_green"), ("Friends", "button_purple"), ("Weekly contest", "button_yellow"), ("Races", "button_red"),
    ];

    public static void Build()
    {
        var canvas = Screen("Lists", "Leaderboard");
        Board(canvas);
        Strip(canvas);
    }

    private static void Board(UiRect canvas)
    {
        var card = Image("Board", canvas, 540, 1040, 1000, 1320, "panel", ImageType.Sliced);
        var (viewport, scroll) = ScrollViewport("Viewport", card.Rect, 500, 660, 920, 1240, vertical: true);
        scroll.MovementType = MovementType.Clamped;
        // The height starts at zero because the row count is only given to the list in Init below.
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 0f));
        scroll.Content = content;

        var list = viewport.SceneObject.AddComponent<OptimizedVerticalScrollView>();
        list.scrollView = scroll;
        list.container = content;
        // With rows of 120 the pitch is 134, so the 1240 high viewport shows a little over nine
        // rows at once. That is why a pool can serve a thousand.
        list.spacing = 14f;
        list.prefab = Row(viewport);
        list.Init(ROWS, true);
        // Comes after Init: a normalized position has no meaning while the content still has no
        // height.
        scroll.VerticalNormalizedPosition = 0.5f;
    }

    /// <summary>
    /// Builds the one row the list uses as its prefab and wires its labels and avatar into the row
    /// component. Sizes and positions changed here therefore apply to the whole board.
    /// </summary>
    private static SheetLeaderboardRow Row(UiRect parent)
    {
        var row = Image("Row", parent, 0, 0, 900, 120, "list_cell", ImageType.Sliced);
        row.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 120f));
        row.CatchesInput = false;
        var cell = row.SceneObject.AddComponent<SheetLeaderboardRow>();
        // Narrower than the rank's circle, so a three-digit rank shrinks to sit inside the rim.
        cell.rank = Label("Rank", row.Rect, 58, 66, 48, 40, "", 36);
        var avatar = Image("Avatar", row.Rect, 144, 66, 84, 84, "avatar_00", ImageType.Simple, folder: "sprites/avatars");
        avatar.PreserveAspect = true;
        cell.avatar = avatar;
        cell.playerName = Label("Name", row.Rect, 420, 66, 400, 70, "", 50);
        // Overrides the centring from Label, so names of different lengths start at the same x
        // beside the avatar.
        cell.playerName.Alignment = UiAlignment.MiddleLeft;
        cell.score = Label("Score", row.Rect, 804, 66, 132, 48, "", 38);
        return cell;
    }

    // Chips of their own widths, each snapping its left edge to the strip's.
    private static void Strip(UiRect canvas)
    {
        var (viewport, scroll) = ScrollViewport("Strip", canvas, 540, 235, 1000, 150, vertical: false);
        var content = UiRect.Create("Content", viewport).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 150f));
        scroll.Content = content;
        var x = 0f;
        foreach (var (text, face) in Chips)
        {
            // Width is estimated from the character count, not measured: "World" gets 120 + 5 * 30
            // = 270. The chip itself is 16 narrower, 254, which makes the gap to the next one.
            var width = 120f + (text.Length * 30f);
            var chip = Image($"Chip {text}", content, 0, 0, width - 16f, 130, face, ImageType.Sliced);
            // Anchor and pivot on the left make x the chip's left edge, the edge the strip snaps
            // to.
            chip.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width - 16f, 130f));
            chip.CatchesInput = false;
            Label("Label", chip.Rect, (width - 16f) / 2f, 72, width - 60f, 80, text, 54);
            x += width;
        }

        // The running sum is the content's width: 1740 for the five chips, including the gap after
        // the last. Against a viewport of 1000 that leaves 740 to scroll.
        content.SizeDelta = new Vector2(x, 150f);
        var strip = viewport.SceneObject.AddComponent<LeftSnapScrollView>();
        strip.m_scrollView = scroll;
    }
}
