using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.FallingItems;

/// <summary>Lies below the falling-items play area and removes every falling item that reaches it; anything else it leaves alone.</summary>
public sealed class CollectorScript : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == ItemNames.ItemTag) Destroy(other);
    }
}
