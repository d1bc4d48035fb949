namespace Cellbreak.Game.Content.Sounds;

/// <summary>The resource names of the game's clips; behaviours load them by these names.</summary>
public static class SoundNames
{
    public const string Button = "button";
    public const string Hit = "hitSound";
    public const string LevelComplete = "levelComplete";
    public const string LevelFailed = "levelFailed";
    public const string GamePlay = "gamePlay";
    public const string MenuMusic = "menuMusic";
    public const string Footstep = "footstep";
    public const string Whoosh = "whoosh";
    public const string Explosion = "explosion";
    public const string Gunshot = "gunshot";
    public const string Coin = "coin";
}
