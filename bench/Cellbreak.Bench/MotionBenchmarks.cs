using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Player;

namespace Cellbreak.Bench;

/// <summary>
/// How evenly things move on screen at 60 frames a second while physics steps at 50: a body
/// walking at constant speed (its simulated pose, which is what used to be drawn, and its drawn
/// pose), and the player's camera following a running prisoner. Deviation is the worst frame's
/// distance from the mean movement, in per cent of the mean.
/// </summary>
public static class MotionBenchmarks
{
    private const float Frame = 1f / 60f;

    public static IEnumerable<Figure> Run()
    {
        var (simulated, drawn) = Walker(4.445f, frames: 120);
        yield return new Figure("motion_walk_per_frame_simulated_median", Measure.Median(simulated) * 1000, "mm");
        yield return new Figure("motion_walk_per_frame_simulated_worst_deviation", WorstDeviation(simulated), "%");
        yield return new Figure("motion_walk_per_frame_drawn_median", Measure.Median(drawn) * 1000, "mm");
        yield return new Figure("motion_walk_per_frame_drawn_worst_deviation", WorstDeviation(drawn), "%");
        var (camera, waver) = FollowingCamera(frames: 120);
        yield return new Figure("motion_camera_per_frame_worst_deviation", WorstDeviation(camera), "%");
        yield return new Figure("motion_camera_gap_to_drawn_body_waver", waver * 1000, "mm");
    }

    private static double WorstDeviation(IReadOnlyList<double> moves)
    {
        double mean = moves.Average();
        return moves.Max(d => Math.Abs(d - mean)) / mean * 100.0;
    }

    /// <summary>A capsule on a floor driven at a constant speed each physics step, with a mesh on a child at chest height.</summary>
    private static (List<double> Simulated, List<double> Drawn) Walker(float speed, int frames)
    {
        using var engine = new GameEngine();
        var floor = engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var walker = engine.CreateObject("Walker");
        var capsule = walker.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Friction = 0f;
        var body = walker.AddComponent<PhysicsBody>();
        body.Mass = 80f;
        body.Constraints = BodyConstraints.FreezeRotation;
        walker.AddComponent<Walk>().Speed = speed;
        var chest = walker.AddChild("Chest");
        chest.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var mesh = chest.AddComponent<MeshRenderer>();
        mesh.Mesh = MeshBuilder.Box(Vector3.One);
        mesh.Material = new Material("Shirt");
        for (int i = 0; i < 60; i++) engine.Frame(Frame);

        var simulated = new List<double>();
        var drawn = new List<double>();
        var lastSimulated = walker.Transform.Position;
        var lastDrawn = mesh.DrawnToWorld.Translation;
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(Frame);
            simulated.Add(Vector3.Distance(walker.Transform.Position, lastSimulated));
            drawn.Add(Vector3.Distance(mesh.DrawnToWorld.Translation, lastDrawn));
            lastSimulated = walker.Transform.Position;
            lastDrawn = mesh.DrawnToWorld.Translation;
        }
        return (simulated, drawn);
    }

    /// <summary>The prisoner running straight ahead on the joystick, with the player's camera rig behind him.</summary>
    private static (List<double> Moves, double GapWaver) FollowingCamera(int frames)
    {
        using var engine = new GameEngine();
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var prisoner = CharacterFactory.Prisoner(engine, Vector3.Zero, 90f);
        var rig = CharacterFactory.PlayerCamera(engine, Vector3.Zero, 90f).Transform;
        for (int i = 0; i < 30; i++) engine.Frame(Frame);
        JoystickEvent.isMoving = true;
        prisoner.Input!.v = 1f;
        var input = prisoner.Input;
        void Run()
        {
            input.v = 1f;
            engine.Frame(Frame);
        }
        for (int i = 0; i < 120; i++) Run();

        var moves = new List<double>();
        var gaps = new List<double>();
        var last = rig.Position;
        for (int i = 0; i < frames; i++)
        {
            Run();
            moves.Add(Vector3.Distance(rig.Position, last));
            last = rig.Position;
            gaps.Add(Vector3.Distance(prisoner.Root.Transform.DrawnPosition, rig.Position));
        }
        JoystickEvent.isMoving = false;
        return (moves, gaps.Max() - gaps.Min());
    }

    private sealed class Walk : Behaviour
    {
        public float Speed { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<PhysicsBody>()!;
            var v = body.Velocity;
            body.Velocity = new Vector3(Speed, v.Y, 0f);
        }
    }
}
