namespace Puddle.Physics;

/// <summary>
/// Implemented by components that want solid-contact reports, on a shape's object or its body's object. Stay is
/// reported while at least one of the two bodies is awake.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(ContactInfo contact)
    {
    }

    void OnCollisionStay(ContactInfo contact)
    {
    }

    void OnCollisionExit(ContactInfo contact)
    {
    }
}
