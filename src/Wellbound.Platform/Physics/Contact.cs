namespace Wellbound.Platform.Physics;

public sealed class Contact
{
}
