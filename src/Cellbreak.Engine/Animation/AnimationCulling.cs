namespace Cellbreak.Engine.Animation;

/// <summary>What a controller does while no camera sees its rig.</summary>
public enum AnimationCulling
{
    /// <summary>Poses the rig every frame, seen or not.</summary>
    AlwaysAnimate,

    /// <summary>
    /// While no camera that draws to the screen sees any renderer of the rig and none is near it, time,
    /// parameters, events, transitions and root motion go on exactly, but the pose is not written
    /// and the inverse-kinematics pass is skipped; the pose catches up before the rig is drawn again.
    /// </summary>
    PoseWhenSeen,
}
