/*
 * Records physics reports as text in the order they arrive. The six handlers append to one list,
 * which is never cleared, so Count gives totals since the component was added, and tests take
 * differences for a time span.
 */
using Puddle.Physics;
using Puddle.Scenes;

namespace Puddle.Tests.Physics;

/// <summary>Writes every trigger and contact report it gets as "Kind:OtherName", and keeps the last contact.</summary>
public sealed class ContactLog : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Null until the first contact begins, which lets a test wait for a landing. Later enters do
    /// not replace it.
    /// </summary>
    public ContactInfo? FirstEnter { get; private set; }

    public int Count(string line) => Lines.Count(l => l == line);

    public void OnTriggerEnter(Shape other) => Lines.Add($"TriggerEnter:{other.Name}");

    public void OnTriggerStay(Shape other) => Lines.Add($"TriggerStay:{other.Name}");

    public void OnTriggerExit(Shape other) => Lines.Add($"TriggerExit:{other.Name}");

    public void OnCollisionEnter(ContactInfo contact)
    {
        FirstEnter ??= contact;
        Lines.Add($"CollisionEnter:{contact.Other.Name}");
    }

    public void OnCollisionStay(ContactInfo contact) => Lines.Add($"CollisionStay:{contact.Other.Name}");

    public void OnCollisionExit(ContactInfo contact) => Lines.Add($"CollisionExit:{contact.Other.Name}");
}
