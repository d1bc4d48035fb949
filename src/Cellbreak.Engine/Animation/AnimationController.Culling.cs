using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Animation;

public sealed partial class AnimationController
{
    private Renderer[] watched = [];

    /// <summary>Whether the rig is posed while unseen; characters far from every camera need no pose.</summary>
    public AnimationCulling Culling { get; set; }

    /// <summary>
    /// With <see cref="AnimationCulling.PoseWhenSeen"/>, a rig this close to a live camera is posed
    /// even out of its view: hands and feet carry hit boxes that must move behind the camera too.
    /// </summary>
    public float CullingNearDistance { get; set; } = 10f;

    /// <summary>True while the written pose lags behind the controller's time (the rig was unseen).</summary>
    public bool IsPoseStale { get; private set; }

    private void WatchRenderers() => watched = [.. SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)];

    /// <summary>Whether this frame's pose must be written: always, unless the rig is unseen and far from every camera.</summary>
    private bool NeedsPose()
    {
        if (Culling == AnimationCulling.AlwaysAnimate) return true;
        var world = Engine.Rendering;
        // Without a view there is nothing to cull against (a fixture, a tool): pose as always.
        if (!world.HasScreenCamera) return true;
        foreach (var r in watched)
            if (world.IsOnScreen(r)) return true;
        var at = Transform.Position;
        float near = CullingNearDistance * CullingNearDistance;
        // Indexed: this runs for every unseen rig every frame, and a list interface's enumerator is boxed.
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is null && System.Numerics.Vector3.DistanceSquared(cameras[i].Transform.Position, at) <= near) return true;
        return false;
    }

    /// <summary>
    /// Writes the current pose now if the rig was left unposed: a shot fired or a blow struck from
    /// out of view must start from where the hand really is.
    /// </summary>
    public void CatchUpPose()
    {
        if (!IsPoseStale || compiled is not { } c || !IsLive) return;
        SamplePose(c);
        IsPoseStale = false;
    }

    /// <summary>After the visibility pass: a stale rig that a camera now sees takes its current pose before it is drawn.</summary>
    internal void CatchUpIfSeen()
    {
        if (!IsPoseStale || compiled is not { } c || !IsLive || !NeedsPose()) return;
        SamplePose(c);
        IsPoseStale = false;
        // The visibility pass already placed the parts for drawing: place them again in the new pose.
        foreach (var r in watched)
            if (r.IsLive) r.RefreshWorldBounds();
    }
}
