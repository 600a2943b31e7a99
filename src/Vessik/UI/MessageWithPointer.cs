using System.Collections;
using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>An arrow and a text box placed next to a target in one of nine alignments.</summary>
public class MessageWithPointer : Component
{
    // Frames in which a placement is repeated for targets whose layout settles late.
    private const int POST_VALIDATE_FRAMES = 5;

    public UiRect? m_rectMessage;
    public UiLabel? m_txtMessage;
    public UiRect? m_rectPointer;
    public int id;

    public UiRect? RectMessage => m_rectMessage;

    public UiRect? RectPointer => m_rectPointer;

    /// <summary>Shows the arrow beside the target, turned to point at it.</summary>
    public void PointToTarget(UiRect target, PointerAlignment alignment, float pOffset = 0f, bool pPostValidate = true)
    {
        if (m_rectPointer is not { } pointer)
        {
            return;
        }

        Place(pointer, target, alignment, pOffset);
        if (RotationOf(alignment) is { } degrees)
        {
            pointer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }

        Enabled = true;
        if (pPostValidate)
        {
            TimerEventsInScene.Instance.StartRoutine(IE_Repeat(() => PointToTarget(target, alignment, pOffset, false)));
        }
    }

    /// <summary>Shows the text box of the given size beside the target, or at the centre without one.</summary>
    public void MessageToTarget(UiRect? target, string message, PointerAlignment alignment, Vector2 size, float pOffset = 30f, bool pPostValidate = true)
    {
        if (m_rectMessage is not { } box)
        {
            return;
        }

        if (m_txtMessage is not null)
        {
            m_txtMessage.Text = message;
        }

        box.SizeDelta = size;
        if (target is null)
        {
            box.SceneObject.SetActive(true);
            box.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            Place(box, target, alignment, pOffset);
        }

        Enabled = true;
        if (pPostValidate && target is not null)
        {
            TimerEventsInScene.Instance.StartRoutine(IE_Repeat(() => MessageToTarget(target, message, alignment, size, pOffset, false)));
        }
    }

    /// <summary>The arrow's turn about z for an alignment, in degrees; none for the centre.</summary>
    internal static float? RotationOf(PointerAlignment alignment) => alignment switch
    {
        PointerAlignment.TopLeft => 45f,
        PointerAlignment.Top => 0f,
        PointerAlignment.TopRight => -45f,
        PointerAlignment.Left => 90f,
        PointerAlignment.Right => -90f,
        PointerAlignment.BotLeft => -235f,
        PointerAlignment.Bot => 180f,
        PointerAlignment.BotRight => 235f,
        _ => null,
    };

    // On the target, centred on its rect, then pushed out past it and the offset on the aligned sides.
    private static void Place(UiRect rect, UiRect target, PointerAlignment alignment, float offset)
    {
        rect.SceneObject.SetActive(true);
        var size = target.Size;
        rect.Position = target.Position;
        rect.AnchoredPosition += new Vector2(size.X * (0.5f - target.Pivot.X), size.Y * (0.5f - target.Pivot.Y));
        var (x, y) = (rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        var (tx, ty) = (size.X / 2f, size.Y / 2f);
        var (px, py) = (rect.Size.X / 2f, rect.Size.Y / 2f);
        var left = x - tx - px - offset;
        var right = x + tx + px + offset;
        var top = y + ty + py + offset;
        var bottom = y - ty - py - offset;
        rect.AnchoredPosition = alignment switch
        {
            PointerAlignment.TopLeft => new Vector2(left, top),
            PointerAlignment.Top => new Vector2(x, top),
            PointerAlignment.TopRight => new Vector2(right, top),
            PointerAlignment.Left => new Vector2(left, y),
            PointerAlignment.Right => new Vector2(right, y),
            PointerAlignment.BotLeft => new Vector2(left, bottom),
            PointerAlignment.Bot => new Vector2(x, bottom),
            PointerAlignment.BotRight => new Vector2(right, bottom),
            _ => new Vector2(x, y),
        };
    }

    private IEnumerator IE_Repeat(Action place)
    {
        for (var i = 0; i < POST_VALIDATE_FRAMES; i++)
        {
            yield return null;
            if (!this.IsAlive())
            {
                yield break;
            }

            try
            {
                place();
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
            {
                // A target that went away while the layout settled leaves the last placement standing.
            }
        }
    }
}
