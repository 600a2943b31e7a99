using Puddle.Scenes;
using Puddle.UI.Events;

namespace Vessik.UI;

/// <summary>A draggable item that drags a world object in its place: the UI element hides while the object follows the pointer.</summary>
public class UIDraggableWorldItem : UIDraggableItem
{
    /// <summary>The template of the world object.</summary>
    public SceneObject? worldObjPrefab;

    /// <summary>The world object, made without a parent on first use.</summary>
    public SceneObject? mWorldObj;

    public override void BeginDrag(PointerEvent eventData)
    {
        base.BeginDrag(eventData);
        if (WorldObject() is { } obj)
        {
            obj.SetActive(true);
            MoveToPointer(obj);
        }
    }

    public override void Drag(PointerEvent eventData)
    {
        if (WorldObject() is { } obj)
        {
            MoveToPointer(obj);
        }
    }

    public override void EndDrag(PointerEvent eventData)
    {
        base.EndDrag(eventData);
        if (WorldObject() is { } obj)
        {
            obj.SetActive(false);
            MoveToPointer(obj);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        GetDragHandler().dontShowItem = true;
    }

    private SceneObject? WorldObject()
    {
        if (mWorldObj is null && worldObjPrefab is not null)
        {
            mWorldObj = EngineObject.Instantiate(worldObjPrefab, null);
        }

        return mWorldObj;
    }

    // The world object sits at the pointer's point in the camera's world.
    private void MoveToPointer(SceneObject obj)
    {
        if (renderCamera is not null)
        {
            obj.Transform.Position = renderCamera.MousePointToWorldPoint();
        }
    }
}
