using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Game.World.Effects;

/// <summary>Spins its object about the chosen local axes (x, then y, then z) on real time, so it keeps turning through pauses and slow motion; a car's wheels.</summary>
public sealed class ObjectRotation : Behaviour
{
    /// <summary>Degrees per second of real time.</summary>
    public float speed;

    public bool x;
    public bool y;
    public bool z;

    /// <summary>Clear it and the spinning stops (a stopped car's wheels).</summary>
    public bool canMove = true;

    protected override void OnFrame()
    {
        if (!canMove) return;
        float step = speed * Clock.UnscaledDeltaTime;
        if (x) Transform.Rotate(new Vector3(step, 0f, 0f));
        if (y) Transform.Rotate(new Vector3(0f, step, 0f));
        if (z) Transform.Rotate(new Vector3(0f, 0f, step));
    }
}
