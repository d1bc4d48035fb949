using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cellbreak.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// Routes raylib's own messages into the game's log (standard error and the log file): left to
/// itself raylib prints them on standard output, which carries the summary line alone.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int BufferBytes = 1024;

    private static Log? target;
    private static int quiet;

    /// <summary>From now on raylib's warnings and errors go to this log; call before the window opens.</summary>
    public static void RouteTo(Log log)
    {
        target = log;
        SetTraceLogCallback(&Write);
        SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>Stops routing to the log (the run that owned it has ended); raylib's messages are dropped meanwhile.</summary>
    public static void Detach() => target = null;

    /// <summary>Drops raylib's messages while a probe that may fail runs; the caller says the outcome in one line.</summary>
    public static Silence Quiet()
    {
        Interlocked.Increment(ref quiet);
        return default;
    }

    public readonly struct Silence : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref quiet);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log is null || Volatile.Read(ref quiet) > 0) return;
        try
        {
            string text = "raylib: " + Format(format, args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    log.Error(text);
                    break;
                case TraceLogLevel.Warning:
                    log.Warning(text);
                    break;
                default:
                    log.Info(text);
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing may unwind into raylib's C frames.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        try
        {
            byte* buffer = stackalloc byte[BufferBytes];
            int length = FormatInto(buffer, BufferBytes, format, args);
            if (length >= 0) return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(length, BufferBytes - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to fill in the arguments: the bare format still says what happened.
        }
        return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
