namespace Cellbreak.Game.Content.Developer;

/// <summary>What a level preview does once the level has started.</summary>
internal enum LevelPreviewStep
{
    Play,
    Pause,
    Win,
    Lose,

    /// <summary>The prison's closing cut scene, played at once.</summary>
    Escape,

    /// <summary>Three guards sparring with the prisoner.</summary>
    Fight,
}
