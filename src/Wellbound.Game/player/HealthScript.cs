using Wellbound.Platform.Core;

namespace Wellbound.Player;

/// <summary>A marker the scenes may carry; it has no behaviour of its own.</summary>
public sealed class HealthScript : Component
{
}
