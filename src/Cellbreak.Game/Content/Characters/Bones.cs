namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The bone names every rig shares (humans and monsters alike), so one set of clip code drives
/// both. The index of a name in <see cref="All"/> is its number in the clips' bone writers.
/// </summary>
public static class Bones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftForearm = "LeftForearm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightForearm = "RightForearm";
    public const string RightHand = "RightHand";
    public const string LeftThigh = "LeftThigh";
    public const string LeftShin = "LeftShin";
    public const string LeftFoot = "LeftFoot";
    public const string RightThigh = "RightThigh";
    public const string RightShin = "RightShin";
    public const string RightFoot = "RightFoot";

    public static readonly string[] All =
    [
        Hips, Spine, Neck, Head,
        LeftUpperArm, LeftForearm, LeftHand, RightUpperArm, RightForearm, RightHand,
        LeftThigh, LeftShin, LeftFoot, RightThigh, RightShin, RightFoot,
    ];

    internal const int HipsIndex = 0;
    internal const int SpineIndex = 1;
    internal const int NeckIndex = 2;
    internal const int HeadIndex = 3;

    /// <summary>Index of a side's upper arm; its forearm and hand follow it.</summary>
    internal static int UpperArm(Side side) => side == Side.Left ? 4 : 7;

    /// <summary>Index of a side's thigh; its shin and foot follow it.</summary>
    internal static int Thigh(Side side) => side == Side.Left ? 10 : 13;
}
