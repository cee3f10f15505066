// Which per-frame callbacks a component type overrides, so the app only calls those that do something.
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvel.Engine.Components;

/// <summary>
/// Finds by reflection whether a component type overrides Update or LateUpdate, and caches the
/// answer per type for later lookups.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentTypeInfo Of(Type t) => Cache.GetOrAdd(t, static type => new ComponentTypeInfo
    {
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        // The callbacks are protected internal, so NonPublic is needed to find them.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since only Component's
        // own empty method is excluded.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
