namespace Cellbreak.Game.Level;

/// <summary>Which win rule a level scene uses.</summary>
public enum LevelDiscription
{
    /// <summary>Every guard down, then the key, then the exit.</summary>
    Prison = 0,

    /// <summary>Every enemy down.</summary>
    City = 1,
}
