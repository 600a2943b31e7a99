/*
 * Builds one sample screen that shows four arrangers: circle, horizontal, vertical and table.
 * Build makes the canvas and hands it to one method per arranger; the last three first draw a
 * captioned card on it. Each method follows the same order: make a small holder rect, add the
 * arranger to it, set its fields, add the children at 0, 0 and then arrange. The drawing helpers
 * come from the static using of FrameworkUiSheet.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;
using static Vessik.Example.UI.FrameworkUiSheet;

namespace Vessik.Example.UI;

/// <summary>A fan of eight rewards on two arcs over a chest, then a row on a curve, a slanted column and a table.</summary>
public static class ArrangersSheet
{
    private static readonly (string Icon, string Count)[] Rewards =
    [
        ("ic_coin", "x500"), ("ic_heart", "x3"), ("ic_booster_size", "x1"), ("ic_booster_magnet", "x2"),
        ("ic_booster_freeze", "x1"), ("ic_powerup_exp", "x2"), ("ic_powerup_time", "x1"), ("ic_star", "x5"),
    ];

    public static void Build()
    {
        var canvas = Screen("Arrangers", "You got rewards!");
        Fan(canvas);
        Row(canvas);
        Column(canvas);
        Table(canvas);
    }

    private static void Fan(UiRect canvas)
    {
        var chest = Image("Chest", canvas, 540, 1090, 280, 280, "ic_chest", ImageType.Simple, folder: "sprites/icons");
        chest.PreserveAspect = true;

        var fan = Rect("Fan", canvas, 540, 1080, 10, 10);
        var arranger = fan.SceneObject.AddComponent<UICircleArranger>();
        arranger.radius = 540f;
        // A tile of 170 has a diagonal of about 240, so a step of 255 keeps the two rings apart
        // whatever the angle.
        arranger.radiusStep = 255f;

        // Spread evenly over the arc, so neither ring's tiles touch.
        arranger.maxDegreeBetween = 0f;
        foreach (var (icon, count) in Rewards)
        {
            var tile = Image($"Reward {icon}", fan, 0, 0, 170, 170, "panel_inner", ImageType.Sliced);
            var art = Image("Icon", tile.Rect, 85, 96, 110, 110, icon, ImageType.Simple, folder: "sprites/icons");
            art.PreserveAspect = true;
            Label("Count", tile.Rect, 85, 26, 150, 56, count, 44);
        }

        // Runs after the loop because the tiles were all made at 0, 0; without it they would lie
        // on top of one another.
        arranger.Arrange();
    }

    private static UiRect Card(UiRect canvas, string name, float x, float y, float w, float h, string caption)
    {
        var card = Image(name, canvas, x, y, w, h, "panel", ImageType.Sliced);
        // Placed from the card's size: on the 1000 by 330 row card the caption is centred at 500,
        // 270 and is 920 wide.
        Label("Caption", card.Rect, w / 2f, h - 60f, w - 80f, 70, caption, 46);
        return card.Rect;
    }

    // Avatars in a row raised along an arch.
    private static void Row(UiRect canvas)
    {
        var card = Card(canvas, "Row Card", 540, 700, 1000, 330, "Row on a curve");
        var row = Rect("Row", card, 500, 110, 10, 10);
        var arranger = row.SceneObject.AddComponent<HorizontalAlignmentUI>();
        arranger.m_alignmentType = HorizontalAlignmentUI.Alignment.Center;
        // Avatars are 130 wide, so a step of 160 leaves gaps of 30, and five of them span 4 x 160
        // + 130 = 770 of the card's 1000.
        arranger.m_cellDistance = 160f;
        arranger.m_height = 60f;
        // The curve is 0 at both ends and 1 in the middle, so the third of five avatars gets the
        // full height of 60 and the outer two get none.
        arranger.m_heightCurve = Curve.Polyline((0f, 0f), (0.5f, 1f), (1f, 0f));
        for (var i = 0; i < 5; i++)
        {
            // The remainder keeps to the pictures 00 to 03, so the fifth avatar repeats the first.
            var avatar = Image($"Avatar {i}", row, 0, 0, 130, 130, $"avatar_0{i % 4}", ImageType.Simple, folder: "sprites/avatars");
            avatar.PreserveAspect = true;
        }

        arranger.Align();
    }

    // Badges down a slanted column.
    private static void Column(UiRect canvas)
    {
        var card = Card(canvas, "Column Card", 280, 245, 480, 430, "Slanted column");
        var column = Rect("Column", card, 160, 260, 10, 10);
        var arranger = column.SceneObject.AddComponent<VerticalAlignmentUI>();
        // The sign sets the direction of stacking; the size of 95 leaves 5 between badges 90 high.
        arranger.m_rowDistance = -95f;
        arranger.m_xOffset = 55f;
        string[] icons = ["ic_star", "ic_heart", "ic_coin"];
        foreach (var icon in icons)
        {
            var badge = Image($"Badge {icon}", column, 0, 0, 90, 90, icon, ImageType.Simple, folder: "sprites/icons");
            badge.PreserveAspect = true;
        }

        arranger.Align();
    }

    // A bundle's items in rows of three, the short last row centred.
    private static void Table(UiRect canvas)
    {
        var card = Card(canvas, "Table Card", 800, 245, 480, 430, "Table of 3");
        var table = Rect("Table", card, 240, 170, 10, 10);
        var arranger = table.SceneObject.AddComponent<TableAlignmentUI>();
        // Five items make a row of three and a row of two. At a step of 125, tiles of 110 leave
        // gaps of 15, and a full row spans 2 x 125 + 110 = 360 of the card's 480.
        arranger.maxColumn = 3;
        arranger.horizontalLayout = TableAlignmentUI.AlignmentHorizontal.Center;
        arranger.columnDistance = 125f;
        arranger.rowDistance = 125f;
        string[] icons = ["ic_booster_size", "ic_booster_magnet", "ic_booster_navigation", "ic_booster_freeze", "ic_powerup_exp"];
        foreach (var icon in icons)
        {
            var item = Image($"Item {icon}", table, 0, 0, 110, 110, "panel_inner", ImageType.Sliced);
            var art = Image("Icon", item.Rect, 55, 58, 80, 80, icon, ImageType.Simple, folder: "sprites/icons");
            art.PreserveAspect = true;
        }

        arranger.Align();
    }
}
