namespace Cellbreak.Game.World.Enemies;

public sealed partial class EnemyAI
{
    /// <summary>
    /// The level's shared shooting delay, in seconds: every active enemy counts it down in its own
    /// frame, and a bullet leaves only once it has run out; each shot sets it again for everyone.
    /// </summary>
    public static float shootDelay;

    internal static void ResetRunState() => shootDelay = 0f;
}
