using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

public sealed partial class GameSetup : Behaviour
{
    /// <summary>Copy of the level number taken at each level start.</summary>
    public static int levelNo;

    /// <summary>Set once the level has been won, so the win is acted on only once.</summary>
    public static bool isLevelFinish;

    /// <summary>Set when the failure panel is due.</summary>
    public static bool gameOver;

    /// <summary>True while the failure panel has not yet been shown for the current failure.</summary>
    public static bool adShow;

    /// <summary>True while a panel that blocks the back key is up: from the start until Play, during pause, and after a win.</summary>
    public static bool pauseActive;

    /// <summary>The skip-level reward is pending (the rewarded-video dispatch's flag).</summary>
    public static bool move_to_next_level_bool;

    /// <summary>Raised when the next level starts in the same scene, after the controller has set it up.</summary>
    public static event Action? CallAllMethodsToLoadNextLevel;

    /// <summary>The prison part's mission statements, by level number − 1.</summary>
    public static readonly IReadOnlyList<string> messagesPrison =
    [
        "The Officials Have Taken Permission To Extract Sample From Of Your Blood! You need to escape the prison by taking down all the guards",
        "Brawnox transformation is enabled! Take down the south wing guards before they call for backup!",
        "Use additional powers to inflict maximum damage",
        "Guards have enabled laser lights to stop you from reaching the roof. Be careful!",
        "Guards have taken positions on roof! Look out for laser lights! Hurry up and get out of here!",
    ];

    /// <summary>The city part's mission statements, by level number − 1.</summary>
    public static readonly IReadOnlyList<string> messagesCity =
    [
        "Take down all the guards on your way.",
        "The backup is coming at you! Take them down and escape!",
        "More cops coming! Take them out quickly!",
        "The army has been called in! Get ANGRY!",
        "Leave the city before the brigade arrives! Use your special powers to escape!",
    ];

    /// <summary>Raises the level-start event; a handler that fails is logged and the others still run.</summary>
    private void RaiseNextLevelStart()
    {
        if (CallAllMethodsToLoadNextLevel is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Level start handler");
            }
        }
    }

    /// <summary>The level flags and subscribers back to their process-start values, for tests.</summary>
    internal static void ResetRunState()
    {
        levelNo = 0;
        isLevelFinish = false;
        gameOver = false;
        adShow = false;
        pauseActive = false;
        move_to_next_level_bool = false;
        CallAllMethodsToLoadNextLevel = null;
    }
}
