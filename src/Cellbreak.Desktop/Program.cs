namespace Cellbreak.Desktop;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Cellbreak: the window host is not built yet.");
        return args.Length >= 0 ? 1 : 0;
    }
}
