namespace Cellbreak.Desktop;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error);
}
