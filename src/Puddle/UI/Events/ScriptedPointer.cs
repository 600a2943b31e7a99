using System.Numerics;

namespace Puddle.UI.Events;

/// <summary>
/// A pointer moved by code, through the same dispatch as the mouse: for tests, tools and demos. Changes take effect
/// at the start of the next frame.
/// </summary>
public sealed class ScriptedPointer(int id = -1) : IPointerSource
{
    private Vector2 m_scroll;

    public int Id { get; } = id;

    public Vector2 Position { get; private set; }

    public bool Pressed { get; private set; }

    /// <summary>Whether a touch is on the screen; the mouse always is.</summary>
    public bool Present { get; private set; } = id < 0;

    /// <summary>Makes this the UI's pointer source and returns it.</summary>
    public ScriptedPointer Install()
    {
        UiModule.Current.PointerSource = this;
        return this;
    }

    public void MoveTo(Vector2 position)
    {
        Position = position;
        Present = Present || Pressed;
    }

    public void Press()
    {
        Pressed = true;
        Present = true;
    }

    public void PressAt(Vector2 position)
    {
        Position = position;
        Press();
    }

    public void Release()
    {
        Pressed = false;
        if (Id >= 0)
        {
            Present = false;
        }
    }

    public void Scroll(Vector2 delta) => m_scroll += delta;

    public void ReadPointers(List<PointerSample> into)
    {
        if (Present)
        {
            into.Add(new PointerSample(Id, Position, Pressed, m_scroll));
        }

        m_scroll = Vector2.Zero;
    }
}
