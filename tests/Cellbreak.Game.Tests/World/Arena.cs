using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;
using Cellbreak.Game.Progress;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.World.Patrols;

namespace Cellbreak.Game.Tests.World;

/// <summary>
/// A flat, walkable ground for enemies and the player, in a prison or a city level: a camera at
/// (0, 3, -8) looks along +Z, so whatever stands at z &gt; -5 in front of it is seen and whatever
/// stands behind it (z &lt; -9) is not.
/// </summary>
internal sealed class Arena : IDisposable
{
    public Arena(bool city = false, int level = 1)
    {
        Game = new GameHarness();
        Engine.Preferences.SetInt(PrefKeys.CityLevel, city ? 1 : 0);
        LevelSelection.LevelSelect = level;
        var ground = Engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(120, 1, 120);
        var cam = Engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        Camera = cam.AddComponent<Camera>();
        Camera.FarClip = 200f;
        cam.Transform.Position = new Vector3(0, 3, -8);
        Engine.Navigation.Bake();
    }

    public GameHarness Game { get; }

    public GameEngine Engine => Game.Engine;

    public Camera Camera { get; }

    public float Dt => GameHarness.Frame;

    /// <summary>The prisoner tagged "Player", with a health that bullets reach.</summary>
    public CharacterBody Player(Vector3 at, float yaw = 0f)
    {
        var body = CharacterFactory.Prisoner(Engine, at, yaw);
        if (body.Root.GetComponent<HealthManager>() is null) body.Root.AddComponent<HealthManager>();
        return body;
    }

    /// <summary>An enemy from the factory; with points, it patrols them.</summary>
    public CharacterBody Enemy(Vector3 at, bool shooter = false, float yaw = 180f, params Vector3[] patrol)
    {
        var enemy = CharacterFactory.Enemy(Engine, EnemyKind.Guard, at, yaw, shooter);
        if (patrol.Length > 0) Patrol(enemy, patrol);
        return enemy;
    }

    public NavMeshMovement Patrol(CharacterBody enemy, params Vector3[] points)
    {
        var loop = Engine.CreateObject("Patrol " + enemy.Root.Name);
        foreach (var p in points) loop.AddChild("Waypoint").Transform.Position = p;
        var mover = enemy.Root.AddComponent<NavMeshMovement>();
        mover.MovingPoints = loop.Transform;
        return mover;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Runs frames until this many more physics steps have run.</summary>
    public void PhysicsSteps(int steps)
    {
        double until = Engine.Clock.FixedTime + (steps - 0.5) * Engine.Clock.FixedDeltaTime;
        while (Engine.Clock.FixedTime < until) Game.Step();
    }

    public void Seconds(float s) => Game.Seconds(s);

    public void Dispose() => Game.Dispose();
}
