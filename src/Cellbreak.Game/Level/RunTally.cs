namespace Cellbreak.Game.Level;

/// <summary>
/// What happened to the player over the life of the process, for the host's run summary: levels
/// won (each success panel shown) and deaths (each level lost to the player's health).
/// </summary>
public static class RunTally
{
    public static int LevelsWon { get; private set; }

    public static int Deaths { get; private set; }

    internal static void LevelWon() => LevelsWon++;

    internal static void Died() => Deaths++;

    internal static void ResetRunState()
    {
        LevelsWon = 0;
        Deaths = 0;
    }
}
