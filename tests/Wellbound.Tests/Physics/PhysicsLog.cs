using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Physics;

/// <summary>Writes the contact, contact end and trigger moments its object receives into a shared list, and keeps the contacts.</summary>
public sealed class PhysicsLog : Component
{
    public required List<string> Into { get; init; }
    public required string Label { get; init; }
    public List<Contact> Contacts { get; } = new();

    protected override void OnContactBegin(Contact contact)
    {
        Contacts.Add(contact);
        Into.Add($"{Label} contact {contact.OtherObject.Name}");
    }

    protected override void OnContactEnd(Collider other) => Into.Add($"{Label} parted {other.Object.Name}");

    protected override void OnTriggerBegin(Collider other) => Into.Add($"{Label} enter {other.Object.Name}");
    protected override void OnTriggerEnd(Collider other) => Into.Add($"{Label} exit {other.Object.Name}");
}
