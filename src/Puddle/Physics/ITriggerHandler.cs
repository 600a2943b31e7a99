namespace Puddle.Physics;

/// <summary>
/// Implemented by components that want trigger reports: those on a shape's object and on its body's object hear
/// about every shape overlapping a trigger of theirs, or a trigger they overlap. Reports come after each physics step.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The first step the two shapes overlap.</summary>
    void OnTriggerEnter(Shape other)
    {
    }

    /// <summary>Each later step the overlap goes on, bodies at rest included.</summary>
    void OnTriggerStay(Shape other)
    {
    }

    /// <summary>The overlap ended, or one of the two shapes left the world (disabled, deactivated, destroyed).</summary>
    void OnTriggerExit(Shape other)
    {
    }
}
