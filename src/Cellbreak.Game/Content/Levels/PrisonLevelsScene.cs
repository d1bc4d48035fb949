using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels.Prison;

namespace Cellbreak.Game.Content.Levels;

/// <summary>"prisonLevels": the prison map with its five levels, from the cell block to the roof and the escape.</summary>
internal static class PrisonLevelsScene
{
    public static IEnumerable<float> Build(GameEngine engine) => LevelScene.Build(engine, PrisonLevels.Content, PrisonMap.Build);
}
