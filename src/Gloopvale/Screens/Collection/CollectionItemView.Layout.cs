/*
 * Builds the scene objects of one album tile in code and hands the parts that change to the
 * CollectionItemView fields. Build fills in no milestone: PanelCollection.Init later calls the
 * tile's Init with a config and then activates it. From there Refresh in the other half of the
 * class switches the lock, tick, glow and plate wired here.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Collection;

public partial class CollectionItemView
{
    /// <summary>A tile's size in the album.</summary>
    public static readonly Vector2 Size = new(820f, 136f);

    /// <summary>
    /// An album tile under <paramref name="parent"/>, hidden until used: the milestone's number on a badge, its reward on
    /// a plate (a gold one for the last milestone), and the lock, the glow of the current one or the tick.
    /// </summary>
    public static CollectionItemView Build(UiRect parent)
    {
        var rect = UiRect.Create("CollectionItemView", parent);
        rect.SizeDelta = Size;
        Kit.Prefer(rect, Size.X, Size.Y);
        // The tile stays inactive through the whole build, so it does not show with its empty
        // texts.
        rect.SceneObject.SetActive(false);
        var back = rect.SceneObject.AddComponent<UiImage>();
        back.Type = ImageType.Sliced;
        back.Sprite = Sprites.Get(Gloopvale.Screens.Quests.QuestSprites.ROW_CARD);
        back.CatchesInput = false;
        var tile = rect.SceneObject.AddComponent<CollectionItemView>();

        var available = Place.Frame(rect, "Available", Sprites.Get(Gloopvale.Screens.Quests.QuestSprites.ROW_CARD), Vector2.Zero, Size + new Vector2(16f));
        available.Color = Palette.GoldLight with { A = 0.8f };
        var shine = available.SceneObject.AddComponent<UiShine>();
        shine.Duration = 1.1f;
        shine.Interval = 1.5f;
        // Refresh switches this component's scene object, which hides the whole frame with its
        // "Now!" label, while SetVisibility only enables or disables the shine itself.
        tile.m_availableEffect = shine;
        available.Transform.SetAsFirstSibling();
        // Shares the spot (310, 0) with Status below; on the current tile both lock and tick are
        // off, so only this label shows there.
        Place.Label(available.Rect, "Now", TextStyle.Heading, "Now!", new Vector2(310f, 0f), new Vector2(160f, 90f), 52f);

        var badge = Place.Image(rect, "Badge", Sprites.Button(ButtonStyle.Blue), new Vector2(-330f, 0f), new Vector2(100f));
        badge.PreserveAspect = false;
        tile.m_txtLevel = Place.Label(badge.Rect, "Milestone", TextStyle.Number, "", new Vector2(0f, 4f), new Vector2(84f, 80f), 54f);

        tile.m_imgRwBg = Place.Frame(rect, "RewardPlate", Sprites.Well, new Vector2(-40f, 0f), new Vector2(380f, 112f));
        // Only stored here; Refresh puts it on the plate when the tile holds the table's last
        // milestone.
        tile.m_sptFinalRwBg = Sprites.Get("button_yellow");
        tile.m_imgRwIcon = Place.Image(tile.m_imgRwBg.Rect, "Icon", null, new Vector2(-120f, 2f), new Vector2(88f));
        tile.m_txtRwValue = Place.Label(tile.m_imgRwBg.Rect, "Amount", TextStyle.Number, "", new Vector2(50f, 2f), new Vector2(240f, 70f), 50f);

        var status = Place.At(rect, "Status", new Vector2(310f, 0f), new Vector2(160f, 120f));
        var activated = Place.Fill(status, "Activated");
        tile.m_goActivated = activated.SceneObject;
        // A child of Activated, so the tick needs both objects active.
        var completed = Place.Image(activated, "Completed", Sprites.Check, Vector2.Zero, new Vector2(92f));
        tile.m_goCompleted = completed.SceneObject;
        var locked = Place.Image(status, "Lock", Sprites.Lock, Vector2.Zero, new Vector2(84f));
        tile.m_goLock = locked.SceneObject;
        return tile;
    }
}
