namespace Cellbreak.Engine.Animation;

public enum AnimationUpdateMode
{
    /// <summary>Animates on scaled time: a time scale of 0 freezes it.</summary>
    Normal,

    /// <summary>Animates on real time, so cut scenes play while the world is frozen.</summary>
    UnscaledTime,
}
