using Cellbreak.Engine.Input;

namespace Cellbreak.Game.Screens;

public sealed partial class MainMenu
{
    public const Key ResetKey = Key.R;

    private long keysReadInFrame = -1;
    private bool resetLatched;
    private bool backLatched;

    /// <summary>
    /// The reset and back keys are tested on the physics step. A frame can hold several steps or
    /// none: the keys are taken once per frame, at its first step, and a press in a frame without
    /// a step waits for the next one instead of being lost.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (keysReadInFrame == Clock.FrameCount) return;
        keysReadInFrame = Clock.FrameCount;
        bool reset = resetLatched || Engine.Input.GetKeyDown(ResetKey);
        bool back = backLatched || Engine.Input.BackPressed;
        resetLatched = backLatched = false;
        // Once the next scene is loading there is nothing left to answer here.
        if (IsOpen(loadingScreen)) return;
        if (reset) AskToResetProgress();
        if (back) Back();
    }

    protected override void OnFrame()
    {
        if (keysReadInFrame == Clock.FrameCount) return;
        resetLatched |= Engine.Input.GetKeyDown(ResetKey);
        backLatched |= Engine.Input.BackPressed;
    }

    /// <summary>The reset key: asks first when the scene has the confirmation, else wipes at once.</summary>
    public void AskToResetProgress()
    {
        if (ResetDialog is null) ResetProgress();
        else ResetDialog.SetActive(true);
    }

    /// <summary>Yes on the reset confirmation: every key of the store goes, progress and settings alike.</summary>
    public void ResetProgressYes()
    {
        PlayClickSound();
        ResetProgress();
        ResetDialog?.SetActive(false);
    }

    /// <summary>No on the reset confirmation (or the back key): nothing is deleted.</summary>
    public void ResetProgressNo()
    {
        PlayClickSound();
        ResetDialog?.SetActive(false);
    }

    private void ResetProgress()
    {
        Engine.Preferences.DeleteAll();
        Log.Info("All saved data deleted.");
        RefreshContinueButton();
    }

    /// <summary>
    /// The back key closes the topmost open dialog, as desktop players expect of Escape; with none
    /// open it shows the exit confirmation.
    /// </summary>
    private void Back()
    {
        if (IsOpen(ResetDialog)) ResetProgressNo();
        else if (IsOpen(ConsentPanel)) ConsentPanel!.SetActive(false);
        else if (IsOpen(SettingsPanel)) ExitSettings();
        else if (IsOpen(exitDialogue)) btn_no();
        else if (IsOpen(ExitPanel)) ExitNo();
        else ShowExit();
    }

    private static bool IsOpen(Engine.Core.SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
