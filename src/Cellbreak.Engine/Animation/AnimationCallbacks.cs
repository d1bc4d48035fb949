using System.Collections.Concurrent;
using System.Reflection;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Animation;

/// <summary>Which behaviour types take the root-motion and inverse-kinematics calls, so no empty call is made.</summary>
internal static class AnimationCallbacks
{
    private static readonly ConcurrentDictionary<Type, (bool RootMotion, bool InverseKinematics)> Cache = new();

    public static bool HandlesRootMotion(Component component) => component is Behaviour && For(component.GetType()).RootMotion;

    public static bool HandlesInverseKinematics(Component component) => component is Behaviour && For(component.GetType()).InverseKinematics;

    /// <summary>True when a live behaviour of the object takes the root motion: it moves the object itself (a character mover).</summary>
    public static bool HasRootMotionHandler(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c.IsLive && HandlesRootMotion(c)) return true;
        return false;
    }

    private static (bool RootMotion, bool InverseKinematics) For(Type type) => Cache.GetOrAdd(type, static t => (
        Overrides(t, nameof(Behaviour.OnRootMotion), Type.EmptyTypes),
        Overrides(t, nameof(Behaviour.OnInverseKinematics), [typeof(int)])));

    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
