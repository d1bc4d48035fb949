/*
 * Builds the scenes the physics tests share and steps them at the physics rate. The static helpers
 * create objects inside an engine that the caller owns and return either the object or its body,
 * so tests can add more components before running frames. ContactRecorder and VelocityDriver are
 * behaviours that the engine calls during those frames: one stores contact calls for later checks,
 * the other sets a velocity at each step.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: a floor, boxes, balls and upright characters.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Run relies on this matching the engine's own physics step. With another value a frame would
    /// no longer hold exactly one step.
    /// </summary>
    public const float Step = 0.02f;

    public static SceneObject Floor(GameEngine engine, float top = 0f)
    {
        var floor = engine.CreateObject("Floor");
        // The box is 1 thick, so its centre goes half a unit under the wanted surface. With top =
        // 0 it spans y from -1 to 0, and it reaches 50 units out from the origin along x and z.
        floor.Transform.Position = new Vector3(0, top - 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        return floor;
    }

    /// <summary>
    /// Gives the object no PhysicsBody, so gravity and impacts don't move it. Code can still move
    /// it through its Transform.
    /// </summary>
    public static SceneObject StaticBox(GameEngine engine, string name, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static PhysicsBody Ball(GameEngine engine, string name, Vector3 centre, float radius = 0.25f, float mass = 1f)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = centre;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A rotation-locked, frictionless capsule with its feet at the object's origin.</summary>
    public static PhysicsBody Character(GameEngine engine, string name, Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var obj = engine.CreateObject(name);
        obj.Transform.Position = feet;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        // Raising the capsule by half its height puts its lowest point at the origin. With the
        // defaults the centre is at 0.9 and the centres of the round caps are at 0.4 and 1.4.
        capsule.Center = new Vector3(0, height / 2f, 0);
        capsule.Friction = 0f;
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = 80f;
        body.Constraints = BodyConstraints.FreezeRotation;
        return body;
    }

    /// <summary>Runs whole frames of one physics step each.</summary>
    public static void Run(GameEngine engine, float seconds)
    {
        // Rounds because a float quotient can fall just short of a whole number, and a plain cast
        // would then lose a step. For example, 0.5 s gives 25 frames.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++) engine.Frame(Step);
    }

    /// <summary>
    /// Turns the up axis and measures its angle from vertical, so turning about Y alone counts as
    /// no tilt.
    /// </summary>
    public static float TiltDegrees(Quaternion q)
    {
        var up = Vector3.Transform(Vector3.UnitY, q);
        // Rounding can push the cosine slightly past 1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
    }
}

/// <summary>Records every trigger and collision call its object receives.</summary>
internal sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Entries keep the order of arrival and read as a kind and the other collider's name, such as
    /// "enter Zone".
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public Action<Collider>? OnEnter { get; set; }

    public Action<Collision>? OnCollision { get; set; }

    /// <summary>
    /// Matches the start of an entry, so "exit" counts all exits while "enter Ball" also counts a
    /// collider whose name merely begins with Ball.
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other)
    {
        // The call is stored before the hook runs, so it is counted even if the hook disables or
        // destroys this object.
        Calls.Add("enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("stay " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("collision " + collision.Collider.Name);
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }
}

/// <summary>Drives a body the way the characters move: a horizontal velocity every physics step, keeping the vertical one.</summary>
internal sealed class VelocityDriver : Behaviour
{
    public Vector3 Desired { get; set; }

    protected internal override void OnPhysicsStep()
    {
        // The object must carry a PhysicsBody, or the next line fails on null.
        var body = GetComponent<PhysicsBody>()!;
        var v = body.Velocity;
        // Passing v.Y through leaves falling to gravity. Writing zero there would cancel it at
        // every step.
        body.Velocity = new Vector3(Desired.X, v.Y, Desired.Z);
    }
}
