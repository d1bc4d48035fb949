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
    /// Without any camera drawing to the screen, every rig is posed. Hit boxes and gun muzzles on
    /// an unposed rig stay where its last pose left them: a brain that attacks from out of view
    /// switches its controller to <see cref="AlwaysAnimate"/> while it does.
    /// </summary>
    PoseWhenSeen,
}
