namespace Cellbreak.Game.Player;

public sealed partial class HealthManager
{
    public const string GameManagerName = "GameManager";

    /// <summary>The first laser contact of the level has been made; every health behaviour clears it as it starts.</summary>
    public static bool laserOnce;

    /// <summary>The health behaviour that started most recently; the low-health offer watches it.</summary>
    public static HealthManager? hm;

    /// <summary>Every enabled health behaviour of the process; each reader keeps to its own engine's.</summary>
    internal static readonly List<HealthManager> Live = [];

    internal static void ResetRunState()
    {
        laserOnce = false;
        hm = null;
        Live.Clear();
    }
}
