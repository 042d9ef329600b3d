/*
 * Builds the flags that decide which components the registry visits each frame, by reflecting over
 * the type's methods and caching the result in a dictionary shared across threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Trailshot.Engine.Core;

/// <summary>Finds, once per type, which frame hooks a component type overrides.</summary>
internal static class ComponentHookScan
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Detect);

    private static ComponentHooks Detect(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Start"))
        {
            hooks |= ComponentHooks.Start;
        }

        if (Overrides(type, "Update"))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method that hides it with
        // "new" doesn't count, while an override inherited from an intermediate class does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
