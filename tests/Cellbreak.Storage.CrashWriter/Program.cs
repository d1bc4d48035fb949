using Cellbreak.Engine.Core;

namespace Cellbreak.Storage.CrashWriter;

/// <summary>
/// Writes frame after frame into the preferences of a data folder and prints the number of each
/// frame once the engine has flushed it, until the parent kills the process. Every frame sets all
/// keys to the frame number, so a reader can tell a whole frame from half of one.
/// </summary>
public static class Program
{
    public const int KeyCount = 40;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Cellbreak.Storage.CrashWriter DATA_DIR");
            return 2;
        }
        using var engine = new GameEngine(new EngineOptions { DataDirectory = args[0] });
        var prefs = engine.Preferences;
        // Carry on from what an earlier, killed writer left, so coins must never go backwards.
        int frame = prefs.GetInt("frame");
        while (true)
        {
            frame++;
            prefs.SetInt("frame", frame);
            prefs.SetInt("CashPref", frame * 10);
            prefs.SetString("text", frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (int i = 0; i < KeyCount; i++) prefs.SetFloat("k" + i, frame);
            engine.Frame(1f / 60f);
            Console.Out.WriteLine(frame);
            Console.Out.Flush();
        }
    }
}
