/*
 * Finds by reflection which step methods a component type overrides and what execution order it
 * declares, and caches both per type. Lifecycle.Attach copies the result onto each new component,
 * and its flags then choose the update lists the component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cornerdrift.Engine.Core;

/// <summary>Which lifecycle steps a component type overrides, found once per type so empty steps cost nothing per frame.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Triggers = 8,
}

internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, (ComponentHooks Hooks, int Order)> Cache = new();

    public static (ComponentHooks Hooks, int Order) For(Type type) => Cache.GetOrAdd(type, Inspect);

    private static (ComponentHooks, int) Inspect(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update"))
        {
            hooks |= ComponentHooks.Update;
        }
        if (Overrides(type, "LateUpdate"))
        {
            hooks |= ComponentHooks.LateUpdate;
        }
        if (Overrides(type, "FixedUpdate"))
        {
            hooks |= ComponentHooks.FixedUpdate;
        }
        // The three trigger methods share one flag, so overriding a single one is enough to set
        // it.
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
        {
            hooks |= ComponentHooks.Triggers;
        }
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return (hooks, order);
    }

    /// <summary>
    /// Looks at where the most derived version is declared. A type that merely inherits Update from
    /// an intermediate class still counts, because that class, not Component, declares it.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
