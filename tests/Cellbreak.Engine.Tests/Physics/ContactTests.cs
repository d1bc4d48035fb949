/*
 * Checks what the engine reports when colliders meet, and how pairs are kept from meeting. Every
 * test builds a scene with the PhysicsFixture helpers, steps it with Run, then reads the engine's
 * counters, the objects' positions or the calls stored by a ContactRecorder. Recorders must be
 * attached before the scene runs, since they hold only the calls they receive. Some also carry a
 * hook that changes the world from inside a contact call.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using static Cellbreak.Engine.Tests.Physics.PhysicsFixture;

namespace Cellbreak.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_landing_box_and_the_floor_each_hear_of_it_once_with_normals_towards_themselves()
    {
        using var engine = new GameEngine();
        var floor = Floor(engine).AddComponent<ContactRecorder>();
        var crate = engine.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<PhysicsBody>().Mass = 5f;
        var onCrate = crate.AddComponent<ContactRecorder>();

        // The crate's unit box starts 1.5 m clear of the floor, so it lands after about 0.55 s at
        // roughly 5.4 m/s. The rest of the two seconds lets it settle, which must add no second
        // collision call to either list.
        Run(engine, 2f);
        Assert.Equal(["collision Floor"], onCrate.Calls);
        Assert.Equal(["collision Crate"], floor.Calls);
        var landing = onCrate.Collisions[0];
        Assert.Same(floor.SceneObject, landing.SceneObject);
        // The floor has a collider but no PhysicsBody, so the collision names its object and
        // leaves Body null.
        Assert.Null(landing.Body);
        Assert.InRange(landing.Contacts.Count, 1, 4);
        Assert.All(landing.Contacts, c => Assert.True(Vector3.Dot(c.Normal, Vector3.UnitY) > 0.99f));
        Assert.All(landing.Contacts, c => Assert.InRange(c.Point.Y, -0.05f, 0.05f));
        Assert.True(landing.RelativeVelocity.Y > 3f, "the floor comes up at the falling crate");
        Assert.Same(crate, floor.Collisions[0].SceneObject);
        Assert.All(floor.Collisions[0].Contacts, c => Assert.True(Vector3.Dot(c.Normal, -Vector3.UnitY) > 0.99f));
    }

    [Fact]
    public void Removing_disabling_and_destroying_inside_contact_calls_waits_for_the_end_of_the_step()
    {
        using var engine = new GameEngine();
        // The wall's near face is at z = 2.75, behind the zone, which spans 1.25 to 1.75. Bullets
        // move 0.4 m per step, less than the zone's thickness, so none can skip over it.
        var wall = StaticBox(engine, "Wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f));
        var onWall = wall.AddComponent<ContactRecorder>();
        StaticBox(engine, "Zone", new Vector3(0, 0, 1.5f), new Vector3(4, 4, 0.5f), trigger: true);

        // Several bullets at once: each removes itself in a different way on its first contact.
        var bullets = new List<PhysicsBody>();
        for (int i = 0; i < 4; i++)
        {
            // The x positions run from -1.5 to 1.5, one metre apart, so bullets of radius 0.1
            // never touch each other.
            var bullet = Ball(engine, "Bullet" + i, new Vector3(i - 1.5f, 0, 0), 0.1f);
            bullet.UseGravity = false;
            bullet.Velocity = new Vector3(0, 0, 20);
            bullets.Add(bullet);
        }
        var calls = bullets.Select(b => b.SceneObject.AddComponent<ContactRecorder>()).ToArray();
        calls[0].OnCollision = _ => bullets[0].SceneObject.Destroy();
        calls[1].OnCollision = _ => bullets[1].SceneObject.SetActive(false);
        calls[2].OnCollision = _ => engine.DestroyComponent(bullets[2]);
        // This bullet switches itself off in the zone, before the wall, so the wall hears three
        // collisions from four bullets.
        calls[3].OnEnter = _ =>
        {
            bullets[3].GetComponent<SphereCollider>()!.Enabled = false;
            bullets[3].Enabled = false;
            engine.Physics.OverlapSphere(Vector3.Zero, 5f); // a query inside a call catches up at once
        };

        Run(engine, 1f);
        Assert.Equal(0, engine.Log.ErrorCount);
        Assert.Equal(3, onWall.Count("collision"));
        Assert.All(calls.Take(3), c => Assert.Equal(1, c.Count("collision")));
        Assert.Equal(0, calls[3].Count("collision"));
        Assert.Null(engine.Find("Bullet0"));
        // Destroying the object, deactivating it, destroying the body component and disabling the
        // body must each take the body out of the count.
        Assert.Equal(0, engine.Physics.BodyCount);
    }

    [Fact]
    public void Ignored_pairs_pass_through_each_other_even_when_already_touching()
    {
        using var engine = new GameEngine();
        var floor = Floor(engine).GetComponent<BoxCollider>()!;
        var crate = Ball(engine, "Crate", new Vector3(0, 0.25f, 0));
        var other = Ball(engine, "Other", new Vector3(3, 0.25f, 0));
        Run(engine, 0.5f);
        engine.Physics.IgnoreCollision(floor, crate.GetComponent<SphereCollider>()!);
        Run(engine, 0.5f);
        // Half a second of free fall is about 1.2 m, which takes the crate from 0.25 to near -1.
        // The other ball shows that the floor still holds whatever is not ignored.
        Assert.True(crate.Transform.Position.Y < -0.5f);
        Assert.InRange(other.Transform.Position.Y, 0.2f, 0.26f);
        // The pair was registered as floor then crate and is asked for the other way round, so the
        // order must not matter.
        Assert.True(engine.Physics.IsCollisionIgnored(crate.GetComponent<SphereCollider>()!, floor));

        // Switched off and on, a collider keeps its pairs; destroyed, it takes them with it.
        engine.Physics.IgnoreCollision(floor, other.GetComponent<SphereCollider>()!);
        other.SceneObject.SetActive(false);
        Run(engine, 0.1f);
        other.SceneObject.SetActive(true);
        Run(engine, 0.1f);
        Assert.Equal(2, engine.Physics.IgnoredPairCount);
        crate.SceneObject.Destroy();
        Run(engine, 0.1f);
        Assert.Equal(1, engine.Physics.IgnoredPairCount);
        Assert.True(engine.Physics.IsCollisionIgnored(floor, other.GetComponent<SphereCollider>()!));
    }

    [Fact]
    public void Ignored_layers_do_not_collide()
    {
        using var engine = new GameEngine();
        Floor(engine);
        var ghost = Ball(engine, "Ghost", new Vector3(0, 1, 0));
        ghost.SceneObject.Layer = 9;
        engine.Physics.IgnoreLayerCollision(0, 9);
        Run(engine, 1f);
        // One second of free fall ends near -3.9, while a ball held by the floor would rest at
        // 0.25.
        Assert.True(ghost.Transform.Position.Y < -1f);
        Assert.True(engine.Physics.GetIgnoreLayerCollision(9, 0));
    }
}
