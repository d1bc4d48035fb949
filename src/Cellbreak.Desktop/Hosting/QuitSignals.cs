using System.Runtime.InteropServices;

namespace Cellbreak.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the run the way closing the window does: the host leaves its
/// loop after the frame, the quit steps run, the store is written and the summary line printed. A
/// second signal while that is under way ends the process at once, with the shell's code for a
/// death by that signal (128 + its number).
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly Action<int> exit;
    private int first;

    /// <param name="exit">Ends the process with a code; the process's own exit outside tests.</param>
    internal QuitSignals(Action<int> exit) => this.exit = exit;

    /// <summary>Starts listening for the three signals, where the system has them.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals(Environment.Exit);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = signals.Receive(context.Signal)));
            }
            catch (PlatformNotSupportedException)
            {
                // That signal does not exist here; the window's close button still ends the run.
            }
        }
        return signals;
    }

    /// <summary>The first signal received, or null.</summary>
    public PosixSignal? Received
    {
        get
        {
            int n = Volatile.Read(ref first);
            return n == 0 ? null : (PosixSignal)(n - Offset);
        }
    }

    public bool Requested => Volatile.Read(ref first) != 0;

    /// <summary>Handles one signal (on the runtime's signal thread); true tells the runtime not to end the process itself.</summary>
    internal bool Receive(PosixSignal signal)
    {
        if (Interlocked.CompareExchange(ref first, (int)signal + Offset, 0) == 0) return true;
        exit(128 + Number(signal));
        return false;
    }

    /// <summary>The signal's number on Linux and the BSDs, as the shell reports it.</summary>
    internal static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => (int)signal,
    };

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    // PosixSignal values are negative; stored shifted so that 0 can mean "none yet".
    private const int Offset = 1000;
}
