namespace Cellbreak.Bench;

/// <summary>One measured figure: printed as "name median unit".</summary>
public readonly record struct Figure(string Name, double Median, string Unit)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Median:0.####} {Unit}");
}
