using Wellbound.Achievements;
using Wellbound.Platform.Core;

namespace Wellbound.Tests.Achievements;

/// <summary>Calls the registry from inside a frame, as gameplay code does, and notes whether its handler ran to the end.</summary>
public sealed class RegistryProbe : Component
{
    public Action<AchievementManager>? Act { get; set; }
    public bool Finished { get; private set; }

    protected override void OnFrame()
    {
        if (Act is not { } act) return;
        Act = null;
        Finished = false;
        act(World.Instance<AchievementManager>()!);
        Finished = true;
    }
}
