using Cellbreak.Engine.Core;
using Cellbreak.Game.World.Cameras;

namespace Cellbreak.Game.Level;

/// <summary>
/// Starts the fifth prison level's closing cut scene: hides the play objects, hands the main camera
/// to the cut-scene brain, stops the player's camera rig (its control and its wall clearance are
/// one behaviour) and shows the scene.
/// </summary>
public sealed class CutsceneController : Behaviour
{
    public List<SceneObject> ObjectsToOff = [];

    /// <summary>The camera whose <see cref="CutsceneBrain"/> takes over.</summary>
    public SceneObject? Camera;

    /// <summary>The player's free-look camera rig.</summary>
    public SceneObject? Freelook;

    /// <summary>The cut scene itself: its <see cref="CutsceneTrack"/> plays when shown.</summary>
    public SceneObject? CutScene;

    public SceneObject? PlayerAbleVoda;

    public void StartCutScene(bool start)
    {
        if (!start) return;
        foreach (var obj in ObjectsToOff) obj.SetActive(false);
        if (Camera?.GetComponent<CutsceneBrain>() is { } brain) brain.Enabled = true;
        if (Freelook?.GetComponent<PlayerCameraRig>() is { } rig) rig.Enabled = false;
        CutScene?.SetActive(true);
        PlayerAbleVoda?.SetActive(true);
    }
}
