using System.Numerics;
using Puddle.UI.Graphics;

namespace Puddle.UI;

/// <summary>A graphic under a pointer: which, where in the world, seen by which camera, and its place in the order.</summary>
public readonly record struct UiHit(
    UiGraphic Graphic,
    Vector3 WorldPosition,
    Vector2 ScreenPosition,
    IUiCamera? Camera,
    UiCanvas Canvas,
    int SortingOrder,
    int Depth)
{
    public Scenes.SceneObject SceneObject => Graphic.SceneObject;
}
