namespace Cellbreak.Engine.Animation;

/// <summary>Scratch poses for nested blends, one per depth, reused every frame.</summary>
internal sealed class PosePool(int boneCount)
{
    private readonly List<Pose> poses = [];
    private int used;

    public Pose Rent()
    {
        if (used == poses.Count) poses.Add(new Pose(boneCount));
        return poses[used++];
    }

    public void Return() => used--;
}
