/*
 * Waits for the level's GameSetup, starts play through it once, then applies the chosen step; the
 * preview's Build sets Step right after adding this component, before a frame can read it.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Level;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Plays a level preview's step on its first frame, as the player would: Play, then a pause, a win or a death.</summary>
internal sealed class LevelPreviewDriver : Behaviour
{
    public LevelPreviewStep Step { get; set; }

    private bool done;

    protected override void OnFrame()
    {
        // Without a manager the frame is skipped and the search repeats on the next one.
        if (done || Engine.Find(LevelScene.ManagerName)?.GetComponent<GameSetup>() is not { } setup) return;
        done = true;
        setup.btn_Play();
        switch (Step)
        {
            case LevelPreviewStep.Pause:
                setup.Pause();
                break;
            case LevelPreviewStep.Win:
                setup.LevelFinish(0f);
                break;
            case LevelPreviewStep.Lose:
                setup.GameOver(0.5f);
                break;
            case LevelPreviewStep.Fight:
                DevFight.Arrange(Engine);
                break;
            // Without a cut scene object this case does not match, and the level just plays on.
            case LevelPreviewStep.Escape when setup.GetComponent<GamePlay>()?.Cutscene is { } cutscene:
                cutscene.SetActive(true);
                cutscene.GetComponent<CutsceneController>()?.StartCutScene(true);
                break;
        }
    }
}
