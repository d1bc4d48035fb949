namespace Cellbreak.Bench;

/// <summary>Runs the benchmarks and prints one line per figure: name median unit.</summary>
public static class Program
{
    public static int Main() => 0;
}
