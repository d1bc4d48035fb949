using Cellbreak.Engine.Services;

namespace Cellbreak.Desktop.CommandLine;

/// <summary>Everything the command line can set; defaults open the window at the first scene of the build.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? Screenshot { get; init; }

    public bool Autoplay { get; init; }

    public int Seed { get; init; } = 1;

    public bool Mute { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Frames per second the window holds to; 0 leaves it uncapped. The headless host ignores it.</summary>
    public int Fps { get; init; } = 60;

    public AdFill? AdsFill { get; init; }

    /// <summary>Null lets the window choose (low on a software renderer, high otherwise).</summary>
    public QualityPreset? Quality { get; init; }

    public bool Help { get; init; }
}
