using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Tests.Combat;

/// <summary>The yard with the prisoner at the origin facing +Z, guards placed by the test, and melee on "GameManager".</summary>
internal sealed class Arena : IDisposable
{
    private readonly Yard yard = new();

    /// <summary>The arena for a level number and body; the run state is set after the harness resets it.</summary>
    public Arena(int level = 1, bool transformed = false, bool monster = false)
    {
        LevelSelection.LevelSelect = level;
        RobotTransformation.isTransformed = transformed;
        Body = monster
            ? CharacterFactory.Monster(Engine, MonsterWardrobe.Create(0), Vector3.Zero)
            : yard.Prisoner();
        var manager = Engine.CreateObject("GameManager");
        Melee = manager.AddComponent<FightingSystem>();
        Melee.player1 = Body.Root;
    }

    public GameHarness Game => yard.Game;

    public GameEngine Engine => yard.Engine;

    public CharacterBody Body { get; }

    public FightingSystem Melee { get; }

    public AnimationEvents Events => Body.Root.GetComponent<AnimationEvents>()!;

    /// <summary>A guard this far in front of the player (and this far to the side), facing him, with a fighting brain that keeps its stance.</summary>
    public CharacterBody Guard(float ahead, float side = 0f, EnemyAI.EnemyBehaviour kind = EnemyAI.EnemyBehaviour.Fighting, float? brainDistance = null)
    {
        var at = new Vector3(side, 0f, ahead);
        var guard = CharacterFactory.Enemy(Engine, EnemyKind.Guard, at, 180f, skin: 1, name: "Guard" + Engine.FindAllWithTag("Enemy").Count);
        // The brain's public state as the test sets it: its own rules stay off.
        var brain = guard.Brain!;
        brain.Enabled = false;
        brain.enemyBehaviour = kind;
        brain.isFightIdle = true;
        brain.distanceFromPlayer = brainDistance ?? at.Length();
        return guard;
    }

    public void Settle() => yard.Settle();

    public bool InBlow => Array.IndexOf(FightingSystem.BlowStates, Melee.playerAnim!.CurrentStateName) >= 0;

    /// <summary>Steps until the blow just asked for has started and played out.</summary>
    public void FinishBlow()
    {
        Game.Until(() => InBlow, 0.5f, "the blow to start");
        Game.Until(() => !InBlow, 2f, "the blow to end");
        Game.Step();
    }

    public void Dispose() => yard.Dispose();
}
