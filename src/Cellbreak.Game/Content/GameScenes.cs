using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Developer;
using Cellbreak.Game.Content.Sounds;

namespace Cellbreak.Game.Content;

/// <summary>Registers the game's scenes in build order, and the developer scenes outside it.</summary>
public static class GameScenes
{
    public static void Register(GameEngine engine)
    {
        // Sounds are synthesised once at start-up; every scene loads them by name.
        GameSounds.Register(engine);
        DeveloperScenes.Register(engine);
    }
}
