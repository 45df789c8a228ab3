using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Time;

/// <summary>
/// Finds a component's method by name once per type and keeps it as a delegate, so starting a sequence or
/// a delayed call by name costs a dictionary look-up rather than reflection.
/// </summary>
internal static class NamedMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator<Wait>>?> Sequences = new(MethodKeyComparer.Instance);
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Calls = new(MethodKeyComparer.Instance);
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Compiles every sequence of a component type when its first component joins a world, which happens
    /// while a scene or template is built, and makes the type's static fields (the actions its wait-then
    /// routines run), so that the frame that first starts one allocates nothing.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (Prepared.ContainsKey(type)) return;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.ReturnType == typeof(IEnumerator<Wait>) && !m.IsGenericMethodDefinition && m.GetParameters().Length == 0)
                    Sequence(type, m.Name);
        }
        Prepared.TryAdd(type, true);
    }

    public static Func<Component, IEnumerator<Wait>>? Sequence(Type type, string name) =>
        Sequences.GetOrAdd((type, name), static key =>
        {
            var m = FindMethod(key.Item1, key.Item2);
            if (m is null || m.ReturnType != typeof(IEnumerator<Wait>)) return null;
            return Compile<Func<Component, IEnumerator<Wait>>>(m);
        });

    public static Action<Component>? Call(Type type, string name) =>
        Calls.GetOrAdd((type, name), static key =>
        {
            var m = FindMethod(key.Item1, key.Item2);
            if (m is null) return null;
            return Compile<Action<Component>>(m);
        });

    /// <summary>Compiles <c>c => ((T)c).Method()</c>: fast, and exceptions arrive unwrapped.</summary>
    private static TDelegate Compile<TDelegate>(MethodInfo m) where TDelegate : Delegate
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var call = Expression.Call(Expression.Convert(c, m.DeclaringType!), m);
        return Expression.Lambda<TDelegate>(call, c).Compile();
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    }
}
