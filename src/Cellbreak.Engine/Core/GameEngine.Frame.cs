namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>
    /// One whole frame: input, physics steps (at most <see cref="Timing.Clock.MaxPhysicsStepsPerFrame"/>),
    /// drawn poses of moving bodies, starts, frame calls, routines, animation, after-frame calls and
    /// visibility; then the host draws; then queued destroys, scene loads and the storage flush.
    /// </summary>
    public void Frame(float realDelta, Action? draw = null)
    {
        RunFrame(realDelta);
        draw?.Invoke();
        FinishFrame();
    }

    /// <summary>Everything of a frame up to drawing.</summary>
    public void RunFrame(float realDelta)
    {
        Clock.BeginFrame(realDelta);
        // While a full-screen advert shows, it alone reads the devices.
        Input.BeginFrame(block: Services.CapturesInput);
        Behaviours.RunStarts();
        double dropped = Clock.DroppedPhysicsTime;
        while (Clock.TryConsumePhysicsStep())
        {
            Clock.InPhysicsStep = true;
            try
            {
                BeginPhysicsStep();
                Behaviours.RunPhysicsStep();
                StepPhysics(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
        if (Clock.DroppedPhysicsTime > dropped) NoteDroppedPhysics(Clock.DroppedPhysicsTime - dropped);
        InterpolatePhysics(Clock.PhysicsInterpolation);
        Behaviours.RunStarts();
        RouteInterface();
        Behaviours.RunFrame();
        Routines.Run();
        UpdateServices(Clock.FrameDeltaTime, Clock.UnscaledDeltaTime);
        UpdateNavigation(Clock.FrameDeltaTime);
        UpdateAnimation(Clock.FrameDeltaTime, Clock.UnscaledDeltaTime);
        Behaviours.RunAfterFrame();
        UpdateAudio();
        ComputeVisibility();
    }

    /// <summary>Everything of a frame after drawing: destroys, scene loads, the storage flush.</summary>
    public void FinishFrame()
    {
        ProcessDestroys();
        Scenes.ProcessFrameEnd();
        FlushStorage();
    }

    /// <summary>Notes the poses physics steps from, before the behaviours' physics-step calls.</summary>
    partial void BeginPhysicsStep();

    /// <summary>Steps the physics world once and delivers trigger and collision calls.</summary>
    partial void StepPhysics(float step);

    /// <summary>Places the drawn poses of moving bodies between their last two physics states.</summary>
    partial void InterpolatePhysics(float blend);

    /// <summary>Says once that a frame owed more physics steps than it may run.</summary>
    partial void NoteDroppedPhysics(double seconds);

    /// <summary>Routes the pointer to the interface and raises widget events.</summary>
    partial void RouteInterface();

    /// <summary>Advances tweens, the house advert and other time-driven services.</summary>
    partial void UpdateServices(float scaledDelta, float realDelta);

    partial void UpdateNavigation(float delta);

    partial void UpdateAnimation(float scaledDelta, float realDelta);

    /// <summary>Forgets finished voices, follows spatial sounds and updates the sound output.</summary>
    partial void UpdateAudio();

    /// <summary>Decides which renderers each enabled camera sees.</summary>
    partial void ComputeVisibility();

    /// <summary>Writes the frame's preference changes in one transaction.</summary>
    partial void FlushStorage();
}
