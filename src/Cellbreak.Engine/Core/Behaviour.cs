using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Core;

/// <summary>
/// A component with game logic. On top of the component lifecycle it gets, in frame order: start
/// (once, before its first frame or physics step), physics step, frame, after-frame; and the
/// contact, root-motion, inverse-kinematics and quit calls.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal readonly int[] Slots = [-1, -1, -1];
    internal bool Started;
    internal bool StartQueued;

    public Clock Clock => Engine.Clock;

    public EngineRandom Random => Engine.Random;

    public Log Log => Engine.Log;

    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs at the fixed physics rate, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Called by the animation controller with the frame's root motion; the behaviour decides what to do with it.</summary>
    protected internal virtual void OnRootMotion()
    {
    }

    protected internal virtual void OnInverseKinematics(int layer)
    {
    }

    /// <summary>Runs when the application quits, before the preferences are written to disk.</summary>
    protected internal virtual void OnQuit()
    {
    }
}
