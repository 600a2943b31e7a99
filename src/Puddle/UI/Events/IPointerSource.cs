namespace Puddle.UI.Events;

/// <summary>
/// Where the UI reads pointers each frame. The mouse is reported every frame (it hovers) as id -1, pressed while its
/// left button is down; a touch is reported while it touches, and its absence releases it.
/// </summary>
public interface IPointerSource
{
    void ReadPointers(List<PointerSample> into);
}
