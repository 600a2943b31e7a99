/*
 * Lays out the prize wheel and wires its parts to the component that runs it. Zone labels, needle
 * and hub are all placed from HUB_Y, so they keep one common centre. Each frame the component
 * turns the needle, enlarges the label of the zone under it and updates the prize; the claim
 * button calls OnClaim, which stops the sweep.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

public partial class RandomRewardBox
{
    // The wheel's picture and where its hub sits in it: the half disc's centre is near its bottom edge.
    private static readonly Vector2 ZonesSize = new(700f, 368f);
    private const float ZONES_Y = 130f;
    /// <summary>
    /// This gives -45. The picture's bottom edge is at 130 - 184 = -54, so the hub sits 9 units
    /// above it.
    /// </summary>
    private const float HUB_Y = ZONES_Y - 175f;
    private const float LABEL_RADIUS = 262f;

    /// <summary>The wheel on the win card: five labelled zones, the needle, the prize and the claim button.</summary>
    internal static RandomRewardBox Build(Box card, WinPanel panel)
    {
        var block = UiRect.Create("Wheel", card.Rect);
        Kit.Prefer(block, ZonesSize.X + 40f, 660f);
        var box = block.SceneObject.AddComponent<RandomRewardBox>();
        box.winPanel = panel;
        Place.PopIn(block.SceneObject, 0.35f);

        Place.Image(block, "Zones", Sprites.Get(ScreenSprites.WHEEL_ZONES), new Vector2(0f, ZONES_Y), ZonesSize);
        // Each label stands mid-zone: 71.5 is halfway between OUTER_FROM (53) and LIMIT (90), and
        // 38 halfway between MIDDLE_FROM (23) and OUTER_FROM. Move them if those bounds change.
        box.left15 = ZoneLabel(block, "Outer Left", 71.5f);
        box.left2 = ZoneLabel(block, "Middle Left", 38f);
        box.middle3 = ZoneLabel(block, "Centre", 0f);
        box.right2 = ZoneLabel(block, "Middle Right", -38f);
        box.right15 = ZoneLabel(block, "Outer Right", -71.5f);
        // These texts are fixed and must match CENTRE_MULTIPLIER and MIDDLE_MULTIPLIER; OnEnable
        // rewrites only the outer two.
        box.middle3.Text = "x5";
        box.left2.Text = "x3";
        box.right2.Text = "x3";

        // The needle turns about its hub, a little above the bottom of its picture.
        var needle = UiRect.Create("Needle", block).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 64f / 420f), new Vector2(0f, HUB_Y), new Vector2(96f, 336f));
        var needleImage = needle.SceneObject.AddComponent<UiImage>();
        needleImage.Sprite = Sprites.Get(ScreenSprites.WHEEL_NEEDLE);
        needleImage.CatchesInput = false;
        box.arrow = needle;

        var hub = Place.Frame(block, "Hub", Sprites.BarBack, new Vector2(0f, HUB_Y), new Vector2(118f, 72f));
        box.baseRWText = Place.Label(hub.Rect, "Base", TextStyle.Number, "10", Vector2.Zero, new Vector2(100f, 64f), 44f);

        var prize = Place.Frame(block, "Prize", Sprites.BarBack, new Vector2(0f, -160f), new Vector2(380f, 92f));
        box.rewardText = Place.Label(prize.Rect, "Amount", TextStyle.Number, "", Vector2.Zero, new Vector2(340f, 84f), 62f);
        box.rewardText.FontMaterial = ThemeAssets.Current.Material(TextStyle.Number, Palette.GoldOutline);

        var claimRow = Kit.Box(Place.At(block, "Claim", new Vector2(0f, -272f), new Vector2(440f, 124f)));
        claimRow.Rect.SceneObject.AddComponent<Puddle.UI.Layout.RowLayout>();
        claimRow.Button(ButtonStyle.Ad, "Claim", box.OnClaim, width: 440f, height: 124f);
        return box;
    }

    private static UiLabel ZoneLabel(UiRect block, string name, float angle)
    {
        var radians = angle * MathF.PI / 180f;
        // Zero degrees points straight up and positive angles go left, as with eulerZ. For 38
        // degrees, x = -262 * 0.616 = -161 and y = -45 + 262 * 0.788 = 161.
        var position = new Vector2(-LABEL_RADIUS * MathF.Sin(radians), HUB_Y + (LABEL_RADIUS * MathF.Cos(radians)));
        var label = Place.Label(block, name, TextStyle.Number, "x2", position, new Vector2(150f, 90f), SMALL_FONT);
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        return label;
    }
}
