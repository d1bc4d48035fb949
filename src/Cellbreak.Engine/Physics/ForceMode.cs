namespace Cellbreak.Engine.Physics;

/// <summary>How a force given to a body changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next physics step: velocity += force × step ÷ mass.</summary>
    Force,

    /// <summary>An acceleration acting over the next physics step, whatever the mass: velocity += value × step.</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds that changes the velocity at once: velocity += impulse ÷ mass.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
