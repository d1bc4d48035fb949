/*
 * Checks rays and sphere overlaps against scenes whose distances can be worked out by hand. The
 * tests place boxes, balls or a capsule, query engine.Physics, and compare the object, the
 * collider and the distance found. Many queries run before any frame, so they rely on colliders
 * being visible as soon as they are made. After code moves or scales an object, a frame or a
 * SyncTransforms call comes before the next query.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ground_check_from_inside_the_own_capsule_finds_the_floor()
    {
        using var engine = new GameEngine();
        var floor = Floor(engine);
        var hero = Character(engine, "Hero", Vector3.Zero);
        Run(engine, 0.5f);

        var feet = hero.Transform.Position;
        // The ray starts 0.1 above the feet, inside the hero's own capsule, and must pass out of
        // it without reporting it. Otherwise a character would take itself for ground.
        Assert.True(engine.Physics.Raycast(feet + Vector3.UnitY * 0.1f, -Vector3.UnitY, 0.2f, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(floor, hit.SceneObject);
        Assert.Null(hit.Body);
        // The floor's surface is at y = 0, so the distance is the start offset plus whatever small
        // height the feet settled at.
        Assert.Equal(0.1f + feet.Y, hit.Distance, 0.001f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Equal(0f, hit.Point.Y, 0.003f);
        // Too short to reach the floor: the capsule around the origin is not reported either.
        Assert.False(engine.Physics.Raycast(feet + Vector3.UnitY * 0.1f, -Vector3.UnitY, 0.05f));
    }

    [Fact]
    public void Rays_report_the_body_object_of_a_child_collider_and_honour_masks_and_triggers()
    {
        using var engine = new GameEngine();
        var enemy = engine.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(0, 0, 5);
        enemy.AddComponent<PhysicsBody>().UseGravity = false;
        // The body sits on the parent and the collider on the child, so a hit has two owners:
        // SceneObject gives the body's object and Collider.SceneObject the part that was struck.
        var part = enemy.AddChild("Torso");
        part.Transform.LocalPosition = new Vector3(0, 1, 0);
        part.AddComponent<BoxCollider>();
        var zone = StaticBox(engine, "Zone", new Vector3(0, 1, 2), new Vector3(2, 2, 1), trigger: true);
        var wall = StaticBox(engine, "Wall", new Vector3(0, 1, 10), new Vector3(4, 4, 1));
        wall.Layer = 3;

        var origin = new Vector3(0, 1, 0);
        // The zone is nearer, with its face at 1.5, but triggers are left out by default. The ray
        // goes on to the torso's face at 5 - 0.5 = 4.5.
        Assert.True(engine.Physics.Raycast(origin, Vector3.UnitZ, out var hit));
        Assert.Same(enemy, hit.SceneObject);
        Assert.Same(part, hit.Collider.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Assert.True(engine.Physics.Raycast(origin, Vector3.UnitZ, 100f, PhysicsWorld.AllLayers, out hit, includeTriggers: true));
        Assert.Same(zone, hit.SceneObject);

        // The mask has one bit per layer, so 1 << 3 selects the wall's layer alone and the ray
        // passes the nearer enemy.
        Assert.True(engine.Physics.Raycast(origin, Vector3.UnitZ, 100f, 1 << 3, out hit));
        Assert.Same(wall, hit.SceneObject);

        var all = engine.Physics.RaycastAll(origin, Vector3.UnitZ, 100f, includeTriggers: true);
        // Hits are ordered by distance from the origin. The torso was created before the zone but
        // comes after it here.
        Assert.Equal(["Zone", "Torso", "Wall"], all.Select(h => h.Collider.Name));
        Assert.Equal([1.5f, 4.5f, 9.5f], all.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Theory]
    [InlineData(-0.010f, true)]
    [InlineData(-0.002f, true)]
    [InlineData(0.002f, false)]
    [InlineData(0.010f, false)]
    public void A_melee_sphere_of_radius_0_14_hits_a_capsule_only_when_it_touches(float gap, bool expected)
    {
        using var engine = new GameEngine();
        var enemy = Character(engine, "Enemy", Vector3.Zero);
        // Beside the waist, and once diagonally above the top cap, where a bounding box would still overlap.
        var side = new Vector3(0.4f + 0.14f + gap, 0.9f, 0);
        // The top cap is centred at 1.8 - 0.4 = 1.4. With a gap of 0.01 the sphere's centre is
        // about (0.39, 1.79), still within the capsule's bounding box though clear of its rounded
        // surface.
        var cap = new Vector3(0, 1.4f, 0) + Vector3.Normalize(new Vector3(1, 1, 0)) * (0.4f + 0.14f + gap);
        Assert.Equal(expected, engine.Physics.OverlapSphere(side, 0.14f).Contains(enemy.GetComponent<CapsuleCollider>()));
        // The enemy's capsule is the only collider in this world, so a length of 1 can mean
        // nothing else.
        Assert.Equal(expected, engine.Physics.OverlapSphere(cap, 0.14f).Length == 1);
    }

    [Fact]
    public void Overlap_results_come_in_creation_order_and_follow_layers_triggers_and_enabled_flags()
    {
        using var engine = new GameEngine();
        // Each unit box is shifted 0.3 from the origin, so all four overlap the test sphere and
        // only the filters decide which are returned.
        var a = StaticBox(engine, "A", new Vector3(0.3f, 0, 0), Vector3.One);
        var b = StaticBox(engine, "B", new Vector3(-0.3f, 0, 0), Vector3.One);
        var c = StaticBox(engine, "C", new Vector3(0, 0.3f, 0), Vector3.One, trigger: true);
        var d = StaticBox(engine, "D", new Vector3(0, -0.3f, 0), Vector3.One);
        d.Layer = 5;

        string Names(Collider[] found) => string.Join(",", found.Select(f => f.Name));
        Assert.Equal("A,B,D", Names(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f)));
        Assert.Equal("A,B,C,D", Names(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f, includeTriggers: true)));
        Assert.Equal("D", Names(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f, 1 << 5)));

        // One collider is switched off by its own flag and the other through its whole object, and
        // both must vanish without a frame in between.
        b.GetComponent<BoxCollider>()!.Enabled = false;
        a.SetActive(false);
        Assert.Equal("D", Names(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f)));
        a.SetActive(true);
        // A comes back ahead of D, so switching an object off and on does not send it to the end
        // of the order.
        Assert.Equal("A,D", Names(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f)));
        Assert.Empty(engine.Physics.OverlapSphere(Vector3.Zero, 0.5f, 1 << 7));
    }

    [Fact]
    public void Colliders_follow_their_objects_when_code_moves_or_scales_them()
    {
        using var engine = new GameEngine();
        var door = StaticBox(engine, "Door", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f));
        // The ball waits at x = 10, off the ray, so the first cast can only meet the door.
        var ball = Ball(engine, "Ball", new Vector3(10, 0, 0));
        ball.UseGravity = false;
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        door.Transform.Position = new Vector3(0, 0, 20);
        ball.Transform.Position = new Vector3(0, 0, 3);
        engine.Frame(Step);
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(ball.SceneObject, hit.SceneObject);
        // The ball's near side is at 3 - 0.25 = 2.75, while the door at z = 20 is beyond the ray's
        // reach of 10.
        Assert.Equal(2.75f, hit.Distance, 0.001f);

        // Scale applies to the shape: a ball scaled by 2 has radius 0.5.
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        // Passes the new scale on to physics without running a frame, so the next ray already sees
        // the larger ball.
        engine.Physics.SyncTransforms();
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 10f));
        Assert.Equal(2.5f, hit.Distance, 0.001f);
        Assert.True(engine.Physics.Raycast(new Vector3(0, 0, 15), Vector3.UnitZ, out hit, 10f));
        Assert.Same(door, hit.SceneObject);

        // A child collider that code (or an animation) moves inside its body follows too.
        var hand = ball.SceneObject.AddChild("Hand");
        hand.AddComponent<SphereCollider>().Radius = 0.1f;
        // The parent's scale of 2 doubles this offset, so the hand is at y = 4 in the world. The
        // rays below use that height, and -4 after the move.
        hand.Transform.LocalPosition = new Vector3(0, 2, 0);
        engine.Frame(Step);
        Assert.True(engine.Physics.Raycast(new Vector3(-5, 4, 3), Vector3.UnitX, out hit, 10f));
        Assert.Same(ball.SceneObject, hit.SceneObject);
        Assert.Same(hand, hit.Collider.SceneObject);
        hand.Transform.LocalPosition = new Vector3(0, -2, 0);
        engine.Frame(Step);
        Assert.False(engine.Physics.Raycast(new Vector3(-5, 4, 3), Vector3.UnitX, 10f));
        Assert.True(engine.Physics.Raycast(new Vector3(-5, -4, 3), Vector3.UnitX, 10f));
    }
}
