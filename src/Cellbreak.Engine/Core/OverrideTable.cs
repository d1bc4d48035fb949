/*
 * Finds by reflection which of three per-frame methods a behaviour type overrides, and caches the
 * answer by type so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cellbreak.Engine.Core;

/// <summary>Which per-frame calls a behaviour type overrides, so empty calls are never made.</summary>
internal readonly record struct OverrideTable(bool PhysicsStep, bool Frame, bool AfterFrame)
{
    private static readonly ConcurrentDictionary<Type, OverrideTable> Cache = new();

    public static OverrideTable For(Type type) => Cache.GetOrAdd(type, static t => new OverrideTable(
        Overrides(t, nameof(Behaviour.OnPhysicsStep)),
        Overrides(t, nameof(Behaviour.OnFrame)),
        Overrides(t, nameof(Behaviour.OnAfterFrame))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An inherited override counts too: if B overrides OnFrame and C derives from B, C's
        // method is declared by B, not Behaviour.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
