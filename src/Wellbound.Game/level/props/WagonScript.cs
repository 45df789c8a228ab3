using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Level.Props;

/// <summary>A wagon rolls on its own body and breaks up on reaching a buffer tagged "Stopper"; anything else it touches leaves it be.</summary>
public sealed class WagonScript : Component
{
    public const string StopperTag = GameTags.Stopper;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.Tag == StopperTag) Destroy(Object);
    }
}
