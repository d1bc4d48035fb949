namespace Cellbreak.Engine.Services;

/// <summary>Whether a load of the house advert finds a video: always, never, or by chance.</summary>
public enum AdFillMode
{
    Always,
    Never,
    Probability,
}
