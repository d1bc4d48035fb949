namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>The module keeps its live initializer and display in shared fields, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CrossPromoCollection
{
    public const string Name = "CrossPromo";
}
