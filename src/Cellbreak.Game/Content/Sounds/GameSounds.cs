using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Sounds;

/// <summary>
/// Synthesises every clip of the game at start-up and registers it under its resource name. The
/// clips are pure functions of code (no random source), so they sound the same on every run.
/// </summary>
public static class GameSounds
{
    /// <summary>Builds the clips (in parallel; they are independent) and registers them with the engine's audio.</summary>
    public static void Register(GameEngine engine)
    {
        foreach (var clip in BuildAll()) engine.Audio.RegisterClip(clip);
    }

    public static IReadOnlyList<AudioClip> BuildAll()
    {
        Func<AudioClip>[] builders =
        [
            EffectSounds.Button, EffectSounds.Hit, EffectSounds.Footstep, EffectSounds.Whoosh,
            EffectSounds.Explosion, EffectSounds.Gunshot, EffectSounds.Coin,
            Jingles.LevelComplete, Jingles.LevelFailed, MusicLoops.GamePlay, MusicLoops.MenuMusic,
        ];
        var clips = new AudioClip[builders.Length];
        Parallel.For(0, builders.Length, i => clips[i] = builders[i]());
        return clips;
    }
}
