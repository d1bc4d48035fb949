using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Game.Screens;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Projectiles;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.World.Enemies;

public sealed partial class EnemyAI
{
    public const string ActionCameraName = "ActionCamera";

    /// <summary>A shot turns the muzzle onto the target when the enemy faces it within this angle.</summary>
    public const float AimCone = 45f;

    private bool warnedEventText;

    /// <summary>The shot event of the shooting clip: one bullet and a muzzle flash, when the shared delay has run out.</summary>
    public void Shoot()
    {
        if (shootDelay > 0f) return;
        animator?.CatchUpPose();
        if (shootSound is not null) audioSource?.PlayOneShot(shootSound);
        var muzzle = bulletSpawn ?? Transform;
        AimMuzzle(muzzle);
        var (position, rotation) = (muzzle.Position, muzzle.Rotation);
        if (bulletTemplate is not null)
        {
            var bullet = Engine.Instantiate(bulletTemplate, position, rotation);
            if (bullet.GetComponent<BulletScript>() is { } script) script.fireSource = SceneObject;
        }
        if (ShootParticle is not null) Engine.Instantiate(ShootParticle, position, rotation);
        shootDelay = 2f;
        if (!inCity && LevelShootDelay(LevelSelection.LevelSelect) is { } delay) shootDelay = delay;
    }

    /// <summary>A gun held towards the target fires at its chest; one pointing elsewhere fires where it points.</summary>
    private void AimMuzzle(Transform muzzle)
    {
        if (muzzle == Transform || target is null) return;
        float height = target.SceneObject.GetComponent<CapsuleCollider>() is { } capsule ? capsule.Height * 0.6f : 1.1f;
        var aim = target.Position + new Vector3(0f, height, 0f) - muzzle.Position;
        var facing = Transform.Forward;
        var flatAim = new Vector3(aim.X, 0f, aim.Z);
        if (aim.LengthSquared() < 1e-6f || flatAim.LengthSquared() < 1e-6f || Angles.Angle(new Vector3(facing.X, 0f, facing.Z), flatAim) > AimCone) return;
        muzzle.Rotation = Angles.LookRotation(aim);
    }

    /// <summary>The attack clips' damage window ("true" / "false", any letter case).</summary>
    public void EnableDamage(string value)
    {
        if (ParseEventText(value, nameof(EnableDamage)) is not { } on) return;
        // The hit boxes ride the hands and feet: an unposed rig would strike from its last pose.
        if (on) animator?.CatchUpPose();
        canSendDamage = on;
    }

    /// <summary>The hit reaction's start ("true") and end ("false").</summary>
    public void EnableHit(string value)
    {
        if (ParseEventText(value, nameof(EnableHit)) is { } on) gotHit = on;
    }

    private bool? ParseEventText(string? value, string what)
    {
        if (AnimationEvents.ParseFlag(value) is { } on) return on;
        if (!warnedEventText) Log.Warning($"{what} on {Name}: \"{value}\" is neither \"true\" nor \"false\"; ignored.");
        warnedEventText = true;
        return null;
    }

    /// <summary>
    /// The end of a kill shot on this enemy, from its death clip: normal time, the close-up off, the
    /// heads-up display and the player's view back. A death that no kill shot or gun hit framed
    /// leaves time, view and display as they are.
    /// </summary>
    public void NormalizeTime()
    {
        var closeUp = Transform.Find(ActionCameraName)?.SceneObject;
        if (!killShot.KillShotGoing && closeUp is not { ActiveSelf: true }) return;
        killShot.EndKillShot(Engine, closeUp);
    }

    /// <summary>Chase this body from now on; without one, whatever is tagged "Player".</summary>
    public void UpdateTarget(SceneObject? body)
    {
        target = (body ?? Engine.FindWithTag(PlayerTag))?.Transform;
    }

    /// <summary>A direct step towards the target at <see cref="moveSpeed"/>, without the agent; no rule calls it.</summary>
    public void Chase()
    {
        if (target is null) return;
        animator?.SetFloat("speed", 1f);
        var to = target.Position - Transform.Position;
        float step = moveSpeed * Clock.DeltaTime;
        float length = to.Length();
        Transform.Position += length <= step || length < 1e-6f ? to : to / length * step;
    }
}
