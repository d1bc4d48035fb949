using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// What the factory built, for the code that places a character and wires it to the rest of the
/// level. Every part is also reachable by name under <see cref="Root"/>; the properties spare the
/// searching. Parts a kind does not have are null.
/// </summary>
public sealed record CharacterBody
{
    /// <summary>The character's object: tag "Player" or "Enemy", mover, body, capsule and controller on it.</summary>
    public required SceneObject Root { get; init; }

    public required ThirdPersonCharacter Mover { get; init; }

    public required AnimationController Animator { get; init; }

    public required PhysicsBody Body { get; init; }

    public required CapsuleCollider Capsule { get; init; }

    /// <summary>"BodyMesh": every visible part of the rig.</summary>
    public required SceneObject BodyMesh { get; init; }

    /// <summary>The torso's renderer: the part whose visibility stands for the whole body (an enemy's body mesh).</summary>
    public required MeshRenderer TorsoRenderer { get; init; }

    /// <summary>The inactive close-up camera: "ActionCam" on the player's bodies, "ActionCamera" on enemies.</summary>
    public required SceneObject CloseUpCamera { get; init; }

    /// <summary>The hand and foot hit boxes, tagged "hand" and "foot": left hand, right hand, left foot, right foot.</summary>
    public required IReadOnlyList<SceneObject> HitBoxes { get; init; }

    /// <summary>The player's input adapter (player bodies only).</summary>
    public ThirdPersonUserControl? Input { get; init; }

    /// <summary>The navigation agent (enemies only).</summary>
    public NavAgent? Agent { get; init; }

    /// <summary>The enemy's brain (enemies only).</summary>
    public World.Enemies.EnemyAI? Brain { get; init; }

    /// <summary>The prisoner's carried weapons, hidden until a level shows them.</summary>
    public SceneObject? Knife { get; init; }

    public SceneObject? Gun { get; init; }

    public SceneObject? Rifle { get; init; }

    /// <summary>The prisoner's left-hand grip on the rifle (switched off until the rifle is out).</summary>
    public IKSystem? RifleGrip { get; init; }

    /// <summary>An enemy's gun ("shootGun") and the point its bullets leave from ("bulletSpawn").</summary>
    public SceneObject? ShootGun { get; init; }

    public SceneObject? BulletSpawn { get; init; }

    /// <summary>The monster's three dressing materials (monster bodies only).</summary>
    public MonsterWardrobe? Wardrobe { get; init; }
}
