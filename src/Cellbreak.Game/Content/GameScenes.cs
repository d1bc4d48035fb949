using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Developer;

namespace Cellbreak.Game.Content;

/// <summary>Registers the game's scenes in build order, and the developer scenes outside it.</summary>
public static class GameScenes
{
    public static void Register(GameEngine engine)
    {
        DeveloperScenes.Register(engine);
    }
}
