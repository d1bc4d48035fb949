namespace Cellbreak.Desktop.CommandLine;

/// <summary>How often the built-in rewarded video has an advert to show: always, never, or a probability.</summary>
public readonly record struct AdsFill(double Probability)
{
    public static readonly AdsFill Always = new(1.0);
    public static readonly AdsFill Never = new(0.0);

    public override string ToString() => Probability switch
    {
        1.0 => "always",
        0.0 => "never",
        _ => Probability.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
