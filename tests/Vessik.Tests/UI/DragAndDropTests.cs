/*
 * Exercises dragging and content fitting on a UiStage canvas built anew for each test. The
 * constructor lays a board with a slot and a second block, then a drag layer created after the
 * board, which the UIDragController takes as its container. Tests put an item into the slot, drive
 * the mouse through the stage and compare parents and positions while it is held and after
 * release. The content-fitting test uses the canvas alone and calls its filter directly.
 */
using System.Numerics;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A dragged element follows the finger above the layout and goes back to its slot when let go.</summary>
public sealed class DragAndDropTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly UiRect m_slot;
    private readonly UiRect m_layer;

    public DragAndDropTests()
    {
        var board = UiRect.Create("Board", m_stage.Canvas).Stretch();
        m_slot = UiStage.Block("Slot", board, new Vector2(300f, 600f), new Vector2(200f, 200f));
        UiStage.Block("Other", board, new Vector2(800f, 1200f), new Vector2(300f, 300f));
        m_layer = UiRect.Create("Dragged", m_stage.Canvas).Stretch();
        m_stage.Canvas.SceneObject.AddComponent<UIDragController>().dragContainer = m_layer;
    }

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dragged_item_stays_under_the_pointer_and_returns_to_its_slot_over_another_element(bool original)
    {
        var item = Item(original);
        var home = item.Transform.LocalPosition;
        var from = UiSpace.ScreenCenterOf((UiRect)item.Transform);
        var by = new Vector2(500f, 600f);
        // The button is still down after this call, so the asserts up to the release see the drag
        // in progress.
        m_stage.DragAndHold(from, by, 6);

        var dragged = item.GetDragHandler().GetDraggableItem()!;
        Assert.Same(m_layer, dragged.Transform.Parent);
        Assert.Equal(from + by, UiSpace.ScreenCenterOf((UiRect)dragged.Transform), new Vector2Near(0.5f));
        Assert.True(dragged.dragging);
        Assert.False(dragged.GetCanvasGroup().BlocksRaycasts, "the pointer reaches what lies below the dragged item");
        // Only the dragged object changes parent: the item when it is its own draggable, otherwise
        // the copy.
        Assert.Equal(original ? m_layer : m_slot, item.Transform.Parent);

        m_stage.Mouse.Release();
        m_stage.Frame();
        Assert.Same(m_slot, item.Transform.Parent);
        Assert.Equal(home, item.Transform.LocalPosition);
        Assert.False(dragged.dragging);
        Assert.True(dragged.GetCanvasGroup().BlocksRaycasts);
        // A dragged original must stay visible after the drop, while a copy is switched off.
        Assert.Equal(original, dragged.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_dragging_switched_off_nothing_moves()
    {
        var item = Item(true);
        item.enableDrag = false;
        var home = item.Transform.Position;
        m_stage.DragAndHold(UiSpace.ScreenCenterOf((UiRect)item.Transform), new Vector2(300f, 0f), 4);
        Assert.Equal(home, item.Transform.Position);
        Assert.Same(m_slot, item.Transform.Parent);
    }

    [Fact]
    public void A_content_fits_its_childrens_box_with_the_origin_inside_and_a_bad_index_moves_nothing()
    {
        var content = UiRect.Create("Content", m_stage.Canvas).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiRect.Create("A", content).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(100f, 40f));
        UiRect.Create("B", content).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(1f, 0.5f), new Vector2(250f, 0f), new Vector2(100f, 40f));
        var filter = content.SceneObject.AddComponent<ContentRectSizeFilter>();
        filter.m_Content = content;
        filter.m_ContentSizeBonus = new Vector2(20f, 10f);
        filter.AutoSize();
        // A spans 50 to 150 (pivot on its left) and B 150 to 250 (pivot on its right). Counting
        // the origin, the box is 0 to 250 wide and 40 high; the bonus makes it 270 by 50. Without
        // the origin the width would be 220.
        Assert.Equal(new Vector2(270f, 50f), content.SizeDelta);

        using var logging = new LoggingScope();
        content.AnchoredPosition = new Vector2(5f, 5f);
        // Two children make 0 and 1 the valid indexes, so 2 must log and leave the position alone.
        filter.MoveContentToChild(2);
        Assert.True(m_stage.Host.Logs.Contains("Index is invalid"));
        Assert.Equal(new Vector2(5f, 5f), content.AnchoredPosition);

        filter.MoveContentToChild(1);
        Assert.Equal(1, filter.Index);
        // The content moves by the negated child position, which brings B's pivot at 250 onto the
        // content's anchor.
        Assert.Equal(-new Vector2(250f, 0f), content.AnchoredPosition);
    }

    private UIDraggableItem Item(bool original)
    {
        var rect = UiRect.Create("Gem", m_slot).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(10f, -10f), new Vector2(120f, 120f));
        rect.SceneObject.AddComponent<UiImage>();
        var item = rect.SceneObject.AddComponent<UIDraggableItem>();
        item.dragOriginal = original;
        return item;
    }
}
