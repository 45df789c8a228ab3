using System.Collections.Concurrent;
using System.Reflection;

namespace Wellbound.Platform.Core;

/// <summary>
/// Which of the every-frame moments a component type writes for itself. Most components (sprites,
/// colliders, widgets) write none, and the registry calls a moment only on the components that have it.
/// </summary>
internal static class OverriddenMoments
{
    private static readonly ConcurrentDictionary<Type, Kinds> Known = new();

    [Flags]
    public enum Kinds
    {
        None = 0,
        Frame = 1,
        PhysicsStep = 2,
        Gui = 4,
    }

    public static Kinds Of(Type type) => Known.GetOrAdd(type, Find);

    private static Kinds Find(Type type) =>
        (Overrides(type, "OnFrame") ? Kinds.Frame : Kinds.None)
        | (Overrides(type, "OnPhysicsStep") ? Kinds.PhysicsStep : Kinds.None)
        | (Overrides(type, "OnGui") ? Kinds.Gui : Kinds.None);

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
}
