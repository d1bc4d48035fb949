namespace Cellbreak.Engine.Animation;

/// <summary>A limb end that inverse kinematics can pull towards a goal.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
