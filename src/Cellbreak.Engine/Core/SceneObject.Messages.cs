/*
 * Delivers a message by name to an active object's live behaviours, using reflection. SendMessage
 * looks up candidates per component type through FindMethods, takes the first that needs no
 * argument or whose parameter Accepts it, and invokes it with the value from Convert. At most one
 * overload runs per component, and lookups are kept in a static cache shared by scene objects.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cellbreak.Engine.Core;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> MessageMethods = new();

    /// <summary>
    /// Calls the public methods of this name on this object's behaviours (not its children). With a
    /// required receiver, no answer is logged as an error and play goes on.
    /// </summary>
    /// <returns>The number of methods called.</returns>
    public int SendMessage(string methodName, object? argument = null, bool requireReceiver = true)
    {
        if (!ActiveInHierarchy) return 0;
        int answered = 0;
        // Iterates over a copy, since a called method may add or remove components; one destroyed
        // by an earlier call is skipped below.
        foreach (var component in components.ToArray())
        {
            if (component is not Behaviour behaviour || component.IsDestroyed) continue;
            foreach (var method in FindMethods(component.GetType(), methodName))
            {
                var parameters = method.GetParameters();
                object?[]? args;
                if (parameters.Length == 0) args = null;
                else if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument)) args = [Convert(parameters[0].ParameterType, argument)];
                else continue;
                // Counted before the call, so a method that throws still counts as a receiver.
                answered++;
                try
                {
                    method.Invoke(behaviour, args);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    Engine.Log.Exception(e.InnerException, $"{component.GetType().Name}.{methodName} on {Name}");
                }
                break;
            }
        }
        if (answered == 0 && requireReceiver)
            Engine.Log.Error($"SendMessage {methodName} has no receiver on '{Name}'.");
        return answered;
    }

    /// <summary>
    /// One-parameter overloads sort first, so a parameterless one is the fallback: with Hit(string)
    /// and Hit(), sending 5 runs Hit(), but sending null runs Hit(string).
    /// </summary>
    private static MethodInfo[] FindMethods(Type type, string name) =>
        MessageMethods.GetOrAdd((type, name), key =>
            key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1)
                .OrderByDescending(m => m.GetParameters().Length)
                .ToArray());

    /// <summary>
    /// Null fits reference types and nullables only; a number also fits another of the IsNumber
    /// types, so int 3 reaches a float parameter.
    /// </summary>
    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
        : parameter.IsInstanceOfType(argument) || (IsNumber(parameter) && IsNumber(argument.GetType()));

    private static object? Convert(Type parameter, object? argument) =>
        argument is not null && !parameter.IsInstanceOfType(argument) ? System.Convert.ChangeType(argument, parameter, System.Globalization.CultureInfo.InvariantCulture) : argument;

    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(int) || t == typeof(double) || t == typeof(long);
}
