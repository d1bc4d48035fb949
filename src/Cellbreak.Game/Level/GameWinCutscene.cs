using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

/// <summary>The closing cut scene's end object: once the scene reaches its end and switches it on, the level is won.</summary>
public sealed class GameWinCutscene : Behaviour
{
    public GameSetup? GS;

    protected override void OnCreated() => GS?.LevelFinish(0f);
}
