namespace Cellbreak.Game.Tests.Kit;

/// <summary>Game tests share the process-wide run state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
