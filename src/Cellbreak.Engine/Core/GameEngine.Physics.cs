/*
 * Connects the physics world to the frame loop: for each fixed step the frame calls
 * BeginPhysicsStep, the behaviours' physics calls, then StepPhysics, and after the last step it
 * blends the drawn poses once.
 */
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The physics world: bodies, colliders, queries and contact calls.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    partial void InitializePhysics() => Physics = new PhysicsWorld(this);

    private bool droppedPhysicsLogged;

    partial void BeginPhysicsStep() => Physics.BeginStep();

    partial void StepPhysics(float step) => Physics.Step(step);

    partial void InterpolatePhysics(float blend) => Physics.UpdateDrawnPoses(blend);

    partial void NoteDroppedPhysics(double seconds)
    {
        // Once the flag is set later drops return here, so a long slow spell gives one warning.
        if (droppedPhysicsLogged) return;
        droppedPhysicsLogged = true;
        Log.Warning(FormattableString.Invariant(
            $"A frame owed more than {Clock.MaxPhysicsStepsPerFrame} physics steps; {seconds:0.###} s of physics was dropped and the world ran slower. Later drops are not logged."));
    }

    partial void DisposePhysics() => Physics.Dispose();
}
