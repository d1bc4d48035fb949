using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Animation;

/// <summary>
/// The engine's live animation controllers, evaluated once per frame after the timed routines:
/// time, events, transitions, pose, root motion and inverse kinematics, in that order per controller.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine engine;
    private readonly List<AnimationController> controllers = [];
    private AnimationController[] pass = [];
    private readonly List<AnimationController> stale = [];

    internal AnimationSystem(GameEngine engine) => this.engine = engine;

    /// <summary>How many controllers are live.</summary>
    public int Count => controllers.Count;

    internal void Register(AnimationController controller)
    {
        if (!controllers.Contains(controller)) controllers.Add(controller);
    }

    internal void Unregister(AnimationController controller) => controllers.Remove(controller);

    /// <summary>Controllers that skipped their pose this frame, for the catch-up after the visibility pass.</summary>
    internal void MarkStale(AnimationController controller) => stale.Add(controller);

    /// <summary>Poses the rigs that went unposed this frame but that a camera now sees, so none is drawn in an old pose.</summary>
    internal void CatchUpSeen()
    {
        if (stale.Count == 0) return;
        foreach (var controller in stale)
        {
            try
            {
                controller.CatchUpIfSeen();
            }
            catch (Exception e)
            {
                controller.ReportFault(e, engine.Log);
            }
        }
        stale.Clear();
    }

    internal void Update(float scaledDelta, float realDelta)
    {
        stale.Clear();
        int count = controllers.Count;
        if (count == 0) return;
        // A pass over a copy: events and callbacks may switch controllers on and off.
        if (pass.Length < count) pass = new AnimationController[Math.Max(count, pass.Length * 2)];
        controllers.CopyTo(pass);
        for (int i = 0; i < count; i++)
        {
            var controller = pass[i];
            pass[i] = null!;
            if (!controller.IsLive || controller.Paused) continue;
            try
            {
                controller.Evaluate(scaledDelta, realDelta);
            }
            catch (Exception e)
            {
                controller.ReportFault(e, engine.Log);
            }
        }
    }
}
