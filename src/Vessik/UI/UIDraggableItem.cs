using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>
/// A UI element that can be dragged above the layout (itself, or a copy of it) and goes back to its slot when
/// released; what a drop means is for subclasses to decide by overriding the drag steps.
/// </summary>
public class UIDraggableItem : Component
{
    /// <summary>The camera that maps the pointer to the world; the main camera when not set.</summary>
    public Camera? renderCamera;

    /// <summary>Drags the item itself rather than a copy.</summary>
    public bool dragOriginal;

    public UiGroup? mCanvasGroup;
    public UIDragHandler? mDragHandler;
    public bool enableDrag = true;
    public bool dragging;

    public UiGroup GetCanvasGroup() => mCanvasGroup ??= SceneObject.GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();

    public UIDragHandler GetDragHandler() => mDragHandler ??= SceneObject.GetComponent<UIDragHandler>() ?? SceneObject.AddComponent<UIDragHandler>();

    /// <summary>The item is a copy made to be dragged in its owner's place.</summary>
    public virtual void Cloned()
    {
    }

    /// <summary>Lets the pointer reach what lies below while the item is dragged.</summary>
    public virtual void BeginDrag(PointerEvent eventData)
    {
        GetCanvasGroup().BlocksRaycasts = false;
        dragging = true;
    }

    public virtual void EndDrag(PointerEvent eventData)
    {
        GetCanvasGroup().BlocksRaycasts = true;
        dragging = false;
    }

    public virtual void Drag(PointerEvent eventData)
    {
    }

    protected override void OnWake()
    {
        renderCamera ??= Camera.Main;
        GetDragHandler().SetUp(this, renderCamera);
    }
}
