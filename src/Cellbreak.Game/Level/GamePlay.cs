using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Level;

/// <summary>
/// Counts and checks a level's objectives, next to the level controller on "GameManager". In the
/// prison the last guard down shows the key, the key shows the exit and the exit wins (the fifth
/// level through its closing cut scene); in the city the last enemy down wins.
/// </summary>
public sealed class GamePlay : Behaviour
{
    public const string KeyMessage = "Get new weapon!";
    public const string DoorMessage = "Reach to the door !";

    /// <summary>Targets reached in this level: defeated enemies, then the key and the exit.</summary>
    public static int targetCount;

    /// <summary>Set once the level has been reported as won.</summary>
    public static bool once;

    public LevelDiscription levelDiscription;

    /// <summary>The level's targets, counted at each level start; kept when a level has none.</summary>
    public int maxTarget;

    /// <summary>The exits; exit i belongs to the levels i + 1, i + 6, i + 11 and i + 16.</summary>
    public List<SceneObject> destinations = [];

    /// <summary>The keys, indexed like the exits.</summary>
    public List<SceneObject> keys = [];

    /// <summary>The objective message, a scene object with a label on it or under it.</summary>
    public SceneObject? InstText;

    /// <summary>The fifth prison level's closing cut scene, carrying a <see cref="CutsceneController"/>.</summary>
    public SceneObject? Cutscene;

    public bool weapon;
    public bool door;

    private Action? levelStart;

    protected override void OnEnabled()
    {
        levelStart ??= StartSteps;
        GameSetup.CallAllMethodsToLoadNextLevel += levelStart;
    }

    protected override void OnDisabled()
    {
        if (levelStart is not null) GameSetup.CallAllMethodsToLoadNextLevel -= levelStart;
    }

    protected override void OnStart() => StartSteps();

    private void StartSteps()
    {
        targetCount = 0;
        weapon = false;
        door = false;
        SetMessage("");
        once = false;
        CountTargets();
    }

    /// <summary>The level's enemies, or two a car when there are only cars; otherwise the count is left as it was.</summary>
    public int CountTargets()
    {
        int enemies = Engine.FindAllWithTag("Enemy").Count;
        if (enemies > 0) maxTarget = enemies;
        else
        {
            int cars = Engine.FindAllWithTag("EnemyCar").Count;
            if (cars > 0) maxTarget = 2 * cars;
        }
        return maxTarget;
    }

    protected override void OnPhysicsStep()
    {
        int m = maxTarget, t = targetCount, level = LevelSelection.LevelSelect;
        if (levelDiscription == LevelDiscription.City)
        {
            if (t >= m && !once)
            {
                Finish();
                once = true;
            }
            return;
        }
        if (t == m + 1)
        {
            for (int i = 0; i < destinations.Count; i++)
                if (BelongsTo(i, level)) destinations[i].SetActive(true);
            Flash(key: false);
        }
        else if (t == m)
        {
            for (int i = 0; i < destinations.Count && i < keys.Count; i++)
                if (BelongsTo(i, level)) keys[i].SetActive(true);
            Flash(key: true);
        }
        if (t >= m + 2 && !once)
        {
            if (level == 5 && Cutscene is not null)
            {
                Cutscene.SetActive(true);
                Cutscene.GetComponent<CutsceneController>()?.StartCutScene(true);
                return;
            }
            Finish();
            once = true;
        }
    }

    private static bool BelongsTo(int index, int level) =>
        level == index + 1 || level == index + 6 || level == index + 11 || level == index + 16;

    /// <summary>Sets the key's or the exit's message, and shows it for a second the first time.</summary>
    private void Flash(bool key)
    {
        SetMessage(key ? KeyMessage : DoorMessage);
        if (key ? weapon : door) return;
        if (key) weapon = true;
        else door = true;
        InstText?.SetActive(true);
        Invoke(nameof(OffText), 1f);
    }

    public void OffText() => InstText?.SetActive(false);

    private void SetMessage(string text)
    {
        if (InstText?.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = text;
    }

    private void Finish() => Engine.Find("GameManager")?.GetComponent<GameSetup>()?.LevelFinish(0f);

    internal static void ResetRunState()
    {
        targetCount = 0;
        once = false;
    }
}
