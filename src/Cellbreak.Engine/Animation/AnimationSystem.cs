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

    internal AnimationSystem(GameEngine engine) => this.engine = engine;

    /// <summary>How many controllers are live.</summary>
    public int Count => controllers.Count;

    internal void Register(AnimationController controller)
    {
        if (!controllers.Contains(controller)) controllers.Add(controller);
    }

    internal void Unregister(AnimationController controller) => controllers.Remove(controller);

    internal void Update(float scaledDelta, float realDelta)
    {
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
