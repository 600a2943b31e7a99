/*
 * Turns pointer callbacks on a scene object into short text lines that tests can compare. The
 * listener methods all go through Note, which remembers the event and writes the line; the tests
 * match these strings literally, so changing an event word or the colon breaks them.
 */
using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.Tests.UI;

/// <summary>Listens to every pointer event and writes "name:event" lines into a shared journal.</summary>
public sealed class PointerRecorder : Component,
    IPointerDownListener, IPointerUpListener, IPointerClickListener, IPointerEnterListener, IPointerExitListener,
    IDragPrepareListener, IDragBeginListener, IDragListener, IDragEndListener, IScrollListener
{
    internal Journal? Journal { get; set; }

    public string Label { get; set; } = "";

    public PointerEvent? Last { get; private set; }

    public void OnPointerDown(PointerEvent e) => Note("down", e);

    public void OnPointerUp(PointerEvent e) => Note("up", e);

    public void OnPointerClick(PointerEvent e) => Note("click", e);

    public void OnPointerEnter(PointerEvent e) => Note("enter", e);

    public void OnPointerExit(PointerEvent e) => Note("exit", e);

    public void OnDragPrepare(PointerEvent e) => Note("prepare", e);

    public void OnDragBegin(PointerEvent e) => Note("begin", e);

    public void OnDrag(PointerEvent e) => Note("drag", e);

    public void OnDragEnd(PointerEvent e) => Note("end", e);

    public void OnScroll(PointerEvent e) => Note("scroll", e);

    private void Note(string what, PointerEvent e)
    {
        // Last is set first and does not depend on a journal being attached. An empty label falls
        // back to Name.
        Last = e;
        Journal?.Add($"{(Label.Length > 0 ? Label : Name)}:{what}");
    }
}
