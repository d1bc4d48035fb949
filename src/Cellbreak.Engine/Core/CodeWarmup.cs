using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cellbreak.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies ahead of their first call, on a background
/// thread, while the first screens show: the first level load then pays for building the level,
/// not for compiling the code that builds and runs it.
/// </summary>
public static class CodeWarmup
{
    /// <summary>
    /// Starts compiling every non-generic method with a body, the physics library's with the given
    /// assemblies' (its contact code first runs when a level's first bodies touch, and compiling it
    /// then cost the first frame of play about 40 ms); the task ends when all are compiled.
    /// </summary>
    public static Task Start(params Assembly[] assemblies) => Task.Factory.StartNew(() =>
    {
        // A low priority: the screens on show come first.
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        foreach (var assembly in assemblies.Append(typeof(Jitter2.World).Assembly).Distinct()) Prepare(assembly);
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void Prepare(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.Where(t => t is not null).Select(t => t!)];
        }
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or NotSupportedException or TypeLoadException)
                {
                    // Some methods cannot be compiled on their own (they need a caller's context); they compile when first called.
                }
            }
        }
    }
}
