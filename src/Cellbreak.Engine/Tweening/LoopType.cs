namespace Cellbreak.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forwards again.</summary>
    Restart,

    /// <summary>Plays back to the start, then forwards again: each loop reverses the one before.</summary>
    Yoyo,
}
