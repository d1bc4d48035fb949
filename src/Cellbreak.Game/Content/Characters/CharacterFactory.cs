using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Navigation;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Effects;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.Player;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Builds the game's characters, complete and ready to play, at a position and heading (degrees
/// about +Y; 0 faces +Z):
/// <list type="bullet">
/// <item><see cref="Prisoner"/>: the player's prisoner body, tagged "Player": mover of kind
/// Player, input adapter, physics body and capsule, controller, hand and foot hit boxes, children
/// "BodyMesh" and "ActionCam", and the knife, pistol and rifle hidden in the right hand.</item>
/// <item><see cref="Monster"/>: the player's monster body, tagged "Player", ~2.9 m, dressed by a
/// <see cref="MonsterWardrobe"/> (swap its materials' textures to change the look).</item>
/// <item><see cref="Enemy"/>: a guard, policeman or soldier tagged "Enemy": mover of kind Enemy,
/// physics body, capsule, navigation agent (steering only: feed its desired velocity to the
/// mover), hit boxes, an inactive "ActionCamera" and a gun with a "bulletSpawn" (shown for
/// shooters). <see cref="EnemyTemplate"/> makes the same as an object template for spawners.</item>
/// <item><see cref="MonsterModel"/>: a monster for show (the monster screen), animated, no physics.</item>
/// </list>
/// Every one of them fights and gets hurt: its health (kind player or enemy), a damage behaviour on
/// each hand and foot hit box and the flash and flinch of a landed blow; the player's bodies also
/// hear their clips' damage windows, and an enemy's clip events go to its brain.
/// The mover, the input adapter and the controllers only need the level around them: a camera
/// tagged "MainCamera" for the player's camera-relative moves, and a "MoveJoystick" with a
/// <see cref="JoystickEvent"/> to drive the player.
/// </summary>
public static class CharacterFactory
{
    /// <summary>The physics layer of characters: cameras keep clear of walls, not of people.</summary>
    public const int CharacterLayer = 8;

    public static CharacterBody Prisoner(GameEngine engine, Vector3 position, float yaw = 0f, string name = "Player")
    {
        var root = Root(engine, name, "Player", position, yaw);
        var bodyMesh = HumanRig.Build(root, HumanOutfit.Prisoner, -1);
        var hand = Find(root, Bones.RightHand);
        var knife = Hidden(WeaponModels.Knife(hand));
        var gun = Hidden(WeaponModels.Pistol(hand));
        var rifle = Hidden(WeaponModels.Rifle(hand));
        var character = Complete(root, bodyMesh, CharacterControllers.Prisoner, ThirdPersonCharacter.CharacterBehaviour.Player, Human);
        var input = root.AddComponent<ThirdPersonUserControl>();
        HitVolume(engine, root, Human);
        var grip = root.AddComponent<IKSystem>();
        grip.targetObject = rifle.Transform.Find("LeftHandGrip")!.SceneObject;
        grip.Enabled = false;
        Fighter(root, BehaviourAction.player);
        return Describe(root, character, CloseUp(root, "ActionCam", new Vector3(0.7f, 1.65f, 2.3f), new Vector3(0, 1.25f, 0), 1f)) with
        {
            Input = input,
            Knife = knife,
            Gun = gun,
            Rifle = rifle,
            RifleGrip = grip,
        };
    }

    public static CharacterBody Monster(GameEngine engine, MonsterWardrobe wardrobe, Vector3 position, float yaw = 0f, string name = "Robo")
    {
        var root = Root(engine, name, "Player", position, yaw);
        var bodyMesh = MonsterRig.Build(root, wardrobe);
        var character = Complete(root, bodyMesh, CharacterControllers.Monster, ThirdPersonCharacter.CharacterBehaviour.Player, Brute);
        var input = root.AddComponent<ThirdPersonUserControl>();
        HitVolume(engine, root, Brute);
        Fighter(root, BehaviourAction.player);
        return Describe(root, character, CloseUp(root, "ActionCam", new Vector3(1.5f, 2.7f, 4.8f), new Vector3(0, 2.0f, 0), 1f)) with
        {
            Input = input,
            Wardrobe = wardrobe,
        };
    }

    public static CharacterBody Enemy(GameEngine engine, EnemyKind kind, Vector3 position, float yaw = 0f, bool shooter = false, int skin = -1, string? name = null)
    {
        var root = Root(engine, name ?? kind.ToString(), "Enemy", position, yaw);
        if (skin < 0) skin = engine.Random.Range(0, HumanPalette.Skins.Length);
        var bodyMesh = HumanRig.Build(root, (HumanOutfit)((int)kind + 1), skin);
        var hand = Find(root, Bones.RightHand);
        var gun = kind == EnemyKind.Soldier ? WeaponModels.Rifle(hand, "bulletSpawn") : WeaponModels.Pistol(hand, "bulletSpawn");
        gun.Name = "ShootGun";
        gun.SetActive(shooter);
        var character = Complete(root, bodyMesh, CharacterControllers.Enemy, ThirdPersonCharacter.CharacterBehaviour.Enemy, Human);
        // Away from every camera an enemy keeps its time, events and root motion but is not posed.
        character.Animator.Culling = AnimationCulling.PoseWhenSeen;
        var agent = root.AddComponent<NavAgent>();
        // The agent's speed is the fraction of full speed the mover is asked for: a patrol walks.
        agent.Speed = 0.5f;
        agent.StoppingDistance = 0.3f;
        agent.UpdateRotation = false;
        agent.Drive = NavAgentDrive.SteerOnly;
        Fighter(root, BehaviourAction.enemy);
        var brain = Brain(engine, root, character, gun, shooter);
        // Round every pose the rig takes, the fall of a death included: an enemy out of view is
        // passed over with one test instead of one for each of its parts.
        var group = root.AddComponent<RenderGroup>();
        (group.Center, group.Radius) = (new Vector3(0, 1f, 0), 2.2f);
        return Describe(root, character, CloseUp(root, "ActionCamera", new Vector3(0.9f, 1.55f, 2.2f), new Vector3(0, 1.15f, 0), 2f)) with
        {
            Agent = agent,
            Brain = brain,
            ShootGun = gun,
            BulletSpawn = gun.Transform.Find("bulletSpawn")!.SceneObject,
        };
    }

    /// <summary>
    /// The player's camera rig "PlayerCamera" with its <see cref="PlayerCameraRig"/>: first child
    /// "View" → "Pivot" (with the camera shake, switched off) → "Main Camera" (tagged "MainCamera",
    /// with the audio listener). It follows whichever body is tagged "Player".
    /// </summary>
    public static SceneObject PlayerCamera(GameEngine engine, Vector3 position = default, float yaw = 0f)
    {
        var rig = engine.CreateObject("PlayerCamera");
        rig.Transform.Position = position;
        rig.Transform.Rotation = Angles.ToQuaternion(0, yaw, 0);
        var view = rig.AddChild("View");
        var pivot = view.AddChild("Pivot");
        pivot.AddComponent<CameraShake>().Enabled = false;
        var cam = pivot.AddChild("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 300f;
        cam.AddComponent<AudioListener>();
        rig.AddComponent<PlayerCameraRig>();
        return rig;
    }

    /// <summary>An enemy as an object template (for spawners); a random skin each time.</summary>
    public static ObjectTemplate EnemyTemplate(EnemyKind kind, bool shooter = false) =>
        new(kind + "Template", engine => Enemy(engine, kind, Vector3.Zero, 0f, shooter).Root);

    /// <summary>A monster for show: the rig and its controller (with the "Animation" pose number), no physics or input.</summary>
    public static SceneObject MonsterModel(GameEngine engine, int look, Vector3 position, float yaw = 0f, string? name = null)
    {
        var root = engine.CreateObject(name ?? MonsterLook.All[Math.Clamp(look, 0, MonsterLook.All.Length - 1)].Name);
        root.Transform.Position = position;
        root.Transform.Rotation = Angles.ToQuaternion(0, yaw, 0);
        MonsterRig.Build(root, MonsterWardrobe.Create(look));
        root.AddComponent<BlobShadow>().Radius = Brute.Shadow;
        root.AddComponent<AnimationController>().Definition = CharacterControllers.Monster;
        return root;
    }

    private sealed record Build(float Mass, float Radius, float Height, float Shadow);

    private static readonly Build Human = new(80f, 0.3f, 1.8f, 0.42f);
    private static readonly Build Brute = new(350f, 0.7f, 2.8f, 1.15f);

    private static SceneObject Root(GameEngine engine, string name, string tag, Vector3 position, float yaw)
    {
        var root = engine.CreateObject(name);
        root.Tag = tag;
        root.Layer = CharacterLayer;
        root.Transform.Position = position;
        root.Transform.Rotation = Angles.ToQuaternion(0, yaw, 0);
        return root;
    }

    private static (ThirdPersonCharacter Mover, AnimationController Animator, PhysicsBody Body, CapsuleCollider Capsule, SceneObject BodyMesh) Complete(
        SceneObject root, SceneObject bodyMesh, ControllerDefinition controller, ThirdPersonCharacter.CharacterBehaviour kind, Build build)
    {
        var animator = root.AddComponent<AnimationController>();
        animator.Definition = controller;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = build.Radius;
        capsule.Height = build.Height;
        capsule.Center = new Vector3(0, build.Height / 2f, 0);
        // Frictionless, so a character slides along walls instead of sticking to them.
        capsule.Friction = 0f;
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = build.Mass;
        body.Constraints = BodyConstraints.FreezeRotation;
        root.AddComponent<AudioSource>();
        root.AddComponent<BlobShadow>().Radius = build.Shadow;
        var mover = root.AddComponent<ThirdPersonCharacter>();
        mover.charBehaviour = kind;
        return (mover, animator, body, capsule, bodyMesh);
    }

    private static CharacterBody Describe(SceneObject root, (ThirdPersonCharacter Mover, AnimationController Animator, PhysicsBody Body, CapsuleCollider Capsule, SceneObject BodyMesh) c, SceneObject closeUp) =>
        new()
        {
            Root = root,
            Mover = c.Mover,
            Animator = c.Animator,
            Body = c.Body,
            Capsule = c.Capsule,
            BodyMesh = c.BodyMesh,
            TorsoRenderer = Find(root, Bones.Spine).GetComponent<MeshRenderer>()!,
            CloseUpCamera = closeUp,
            HitBoxes = [.. HitBoxNames.Select(n => Find(root, n))],
        };

    /// <summary>An inactive camera framing the character from the front, drawn over the main view when switched on.</summary>
    private static SceneObject CloseUp(SceneObject root, string name, Vector3 at, Vector3 lookAt, float depth)
    {
        var obj = root.AddChild(name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Angles.LookRotation(lookAt - at);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.FieldOfView = 45f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The enemy's brain: it fights with fists or shoots, watches its torso's visibility, and a
    /// shooter carries its gun, fires the tracer bullet with a muzzle flash and the gunshot. The
    /// level gives it its patrol and, for officers, its place in a car.
    /// </summary>
    private static EnemyAI Brain(GameEngine engine, SceneObject root, (ThirdPersonCharacter Mover, AnimationController Animator, PhysicsBody Body, CapsuleCollider Capsule, SceneObject BodyMesh) c, SceneObject gun, bool shooter)
    {
        var brain = root.AddComponent<EnemyAI>();
        brain.enemyBehaviour = shooter ? EnemyAI.EnemyBehaviour.Shooting : EnemyAI.EnemyBehaviour.Fighting;
        brain.enemyMesh = Find(root, Bones.Spine).GetComponent<MeshRenderer>();
        brain.shootGun = gun;
        if (!shooter) return brain;
        brain.bulletTemplate = GunfireTemplates.EnemyBullet;
        brain.ShootParticle = GunfireTemplates.MuzzleFlash;
        brain.shootSound = engine.Audio.LoadClip(SoundNames.Gunshot);
        // A shooter walks its patrol with the gun carried; the patrol drops the pose when it stops.
        c.Animator.SetBool("gunCarry", true);
        return brain;
    }

    /// <summary>The physics layer of the player's hit volume: it meets nothing, so it changes no contact and calls no trigger.</summary>
    public const int HitVolumeLayer = 9;

    /// <summary>
    /// The player's hit volume "HitCollider": a trigger shaped like the body, on a kinematic body of
    /// its own (so it is itself what a ray strikes) and on a layer that meets nothing, untagged so
    /// the level still finds one "Player". A bullet that strikes it is spent without damage; bullets
    /// test solid shapes, so in play they reach the body inside it.
    /// </summary>
    private static void HitVolume(GameEngine engine, SceneObject root, Build build)
    {
        var volume = root.AddChild(World.Projectiles.BulletScript.HitColliderName);
        volume.Layer = HitVolumeLayer;
        for (int layer = 0; layer < 32; layer++) engine.Physics.IgnoreLayerCollision(HitVolumeLayer, layer);
        var capsule = volume.AddComponent<CapsuleCollider>();
        capsule.Radius = build.Radius;
        capsule.Height = build.Height;
        capsule.Center = new Vector3(0, build.Height / 2f, 0);
        capsule.IsTrigger = true;
        var body = volume.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    /// <summary>
    /// What makes a character fight and get hurt: its health, a damage behaviour on every hand and
    /// foot hit box, the flash and flinch of a landed blow, and on a player body the listener of
    /// its clips' damage windows.
    /// </summary>
    private static void Fighter(SceneObject root, BehaviourAction side)
    {
        root.AddComponent<HealthManager>().behaviour = side;
        if (side == BehaviourAction.player) root.AddComponent<AnimationEvents>();
        root.AddComponent<HitFeedback>();
        foreach (var name in HitBoxNames)
            Find(root, name).AddComponent<HitDamage>().bloodParticle = BloodEffect.Template;
    }

    private static readonly string[] HitBoxNames = ["LeftHandHitBox", "RightHandHitBox", "LeftFootHitBox", "RightFootHitBox"];

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Find(SceneObject root, string name) =>
        root.Transform.FindDeep(name)?.SceneObject ?? throw new InvalidOperationException($"The rig of '{root.Name}' has no '{name}'.");
}
