namespace Cellbreak.Bench;

/// <summary>
/// Runs the benchmarks and prints one line per figure: "name median unit". Pass name filters
/// (substrings) to run only some suites.
/// </summary>
public static class Program
{
    /// <summary>Every suite: a name and a function that measures and returns its figures.</summary>
    private static readonly (string Name, Func<IEnumerable<Figure>> Run)[] Suites =
    [
        ("engine", EngineBenchmarks.Run),
        ("physics", PhysicsBenchmarks.Run),
        ("motion", MotionBenchmarks.Run),
        ("storage", StorageBenchmarks.Run),
        ("rendering", RenderingBenchmarks.Run),
        ("interface", InterfaceBenchmarks.Run),
        ("crosspromo", CrossPromoBenchmarks.Run),
        ("hostile-promo", HostilePromoBenchmarks.Run),
        ("maps", MapBenchmarks.Run),
        ("animation", AnimationBenchmarks.Run),
        ("navigation", NavigationBenchmarks.Run),
        ("characters", CharacterBenchmarks.Run),
        ("enemy-scaling", EnemyScalingBenchmarks.Run),
        ("screens", ScreensBenchmarks.Run),
        ("selection", SelectionBenchmarks.Run),
        ("level", LevelBenchmarks.Run),
        ("window", WindowFrameBenchmarks.Run),
        ("warmup", WarmupBenchmarks.Run),
        ("combat", CombatBenchmarks.Run),
        ("host", HostBenchmarks.Run),
        ("enemies", EnemyBenchmarks.Run),
    ];

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowFrameChild.Flag) return WindowFrameChild.Run(args[1..]);
        if (args.Length > 0 && args[0] == WarmupBenchmarks.Flag) return WarmupBenchmarks.RunChild();
        foreach (var (name, run) in Suites)
        {
            if (args.Length > 0 && !args.Any(a => name.Contains(a, StringComparison.OrdinalIgnoreCase))) continue;
            foreach (var figure in run()) Console.WriteLine(figure);
        }
        return 0;
    }
}
