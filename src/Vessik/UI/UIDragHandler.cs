using System.Numerics;
using Puddle;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// Carries a draggable item (or a copy of it) above the layout under the pointer while dragged, and puts it back
/// in its slot when released. The item stays under the finger on its own canvas, whatever that canvas's space.
/// </summary>
public class UIDragHandler : Component, IDragBeginListener, IDragListener, IDragEndListener
{
    public Vector3 preLocalPosition;
    public Transform? preParent;
    public UIDraggableItem? owner;

    /// <summary>The copy dragged in place of the owner, made on first need.</summary>
    public UIDraggableItem? clone;

    public Camera? renderCamera;
    public bool initialized;

    /// <summary>The nearest drag controller on this object or above it.</summary>
    public UIDragController? dragController;

    /// <summary>Hides the dragged UI item while it is dragged.</summary>
    public bool dontShowItem;

    /// <summary>Takes its owner and camera and looks for the drag controller.</summary>
    public void SetUp(UIDraggableItem pOwner, Camera? pCamera)
    {
        owner = pOwner;
        renderCamera = pCamera;
        dragController = SceneObject.GetComponentInParent<UIDragController>();
        initialized = true;
    }

    /// <summary>The item that moves: the owner itself, or its copy.</summary>
    public UIDraggableItem? GetDraggableItem()
    {
        if (owner is null)
        {
            return null;
        }

        if (owner.dragOriginal)
        {
            return owner;
        }

        if (clone is null || !clone.IsAlive())
        {
            var copy = EngineObject.Instantiate(owner.SceneObject, Container);
            clone = copy.GetComponent<UIDraggableItem>();
            if (clone is not null)
            {
                if (copy.Transform is UiRect rect && owner.Transform is UiRect original)
                {
                    rect.SizeDelta = original.SizeDelta;
                }

                clone.Cloned();
            }
        }

        return clone;
    }

    public void OnDragBegin(PointerEvent e)
    {
        if (!Active || GetDraggableItem() is not { } item)
        {
            return;
        }

        preLocalPosition = item.Transform.LocalPosition;
        preParent = item.Transform.Parent;
        if (item != owner)
        {
            // A copy starts from the owner's place.
            preLocalPosition = owner!.Transform.LocalPosition;
            preParent = owner.Transform.Parent;
            item.Transform.SetParent(preParent, false);
            item.Transform.LocalPosition = preLocalPosition;
        }

        item.Transform.SetParent(Container, true);
        item.BeginDrag(e);
        item.SceneObject.SetActive(!dontShowItem);
        Follow(item, e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Active || GetDraggableItem() is not { } item)
        {
            return;
        }

        Follow(item, e);
        item.Drag(e);
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (!Active || GetDraggableItem() is not { } item)
        {
            return;
        }

        item.EndDrag(e);
        item.Transform.SetParent(preParent, false);
        item.Transform.LocalPosition = preLocalPosition;
        if (item != owner)
        {
            item.SceneObject.SetActive(false);
        }
    }

    private bool Active => initialized && owner is { enableDrag: true };

    private Transform? Container => dragController?.dragContainer ?? Transform.Parent;

    // The pointer's point on the plane of the item's own canvas, so the item stays under the finger.
    private static void Follow(UIDraggableItem item, PointerEvent e)
    {
        if (item.Transform is not UiRect rect)
        {
            return;
        }

        var camera = rect.SceneObject.GetComponentInParent<UiCanvas>()?.EventCamera;
        if (UiSpace.ScreenPointToWorldPointInRect(rect, e.Position, camera, out var world))
        {
            rect.Position = world with { Z = rect.Position.Z };
        }
    }
}
