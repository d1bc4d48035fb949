using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Level;
using Cellbreak.Game.Player;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Progress;

/// <summary>
/// The shared run state: static fields that carry choices from screen to screen for the life of
/// the process. Tests reset it all to the process-start values.
/// </summary>
public static class RunState
{
    public static void ResetAll()
    {
        LevelSelection.LevelSelect = 0;
        MissionSelection.MissionSelect = 0;
        PlayerSelection.SelectCount = 0;
        GameSetup.ResetRunState();
        GamePlay.ResetRunState();
        RunTally.ResetRunState();
        MasterControls.GernadeCount = 0;
        JoystickEvent.isMoving = false;
        MainMenu.isBackToMainMenu = false;
        CameraTouchPad.XValue = 0f;
        CameraTouchPad.YValue = 0f;
        ThirdPersonCharacter.m_isFlying = false;
        ThirdPersonCharacter.detectGround = true;
        FightingSystem.ResetRunState();
        HealthManager.ResetRunState();
        HealthRewardedVideo.healthincreasebool = false;
        RobotTransformation.isTransforming = false;
        RobotTransformation.isTransformed = false;
        Tutorial.isTutorialMode = false;
        Tutorial.canCheckStatus = false;
        Tutorial.progressCount = 0;
        CPPluginInitializer.instance = null;
        CPPlugin.instance = null;
        World.Enemies.EnemyAI.ResetRunState();
        World.Cameras.killShot.ResetRunState();
        World.Patrols.NavMeshMovement.ResetRunState();
        World.Patrols.NavMeshMovementTraffic.ResetRunState();
    }
}
