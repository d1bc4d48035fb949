/*
 * Reacts to the trigger volumes a character enters or leaves, choosing by the volume's tag and by
 * whether this body is a player or an enemy. Entry only lowers health or changes the clock; the
 * death itself follows from OnFrame, which finds health at zero or below. Laser contact also
 * starts a routine that ends the shake and the hit reaction after a wait.
 */
using System.Collections;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Timing;
using Cellbreak.Game.Level;
using Cellbreak.Game.World.Cameras;

namespace Cellbreak.Game.Player;

public sealed partial class HealthManager
{
    public const string LaserTag = "healthlight";
    public const string BulletTag = "Bullet";
    public const string SlowMotionTag = "slowMotion";
    public const float LaserDamage = 10f;
    public const float SlowMotionScale = 0.2f;
    public const float NormalStep = 0.02f;

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.SceneObject.Tag;
        if (tag == LaserTag)
        {
            if (behaviour == BehaviourAction.player) LaserContact();
        }
        else if (tag == BulletTag)
        {
            // Zero health is enough: OnFrame then calls Die, and playerDead keeps a second bullet
            // from repeating it.
            if (behaviour == BehaviourAction.enemy) currentHealth = 0f;
        }
        else if (tag == SlowMotionTag && behaviour == BehaviourAction.player)
        {
            Clock.TimeScale = SlowMotionScale;
            // The fixed step shrinks in proportion to the time scale: 0.2 × 0.02 = 0.004.
            Clock.FixedDeltaTime = Clock.TimeScale * NormalStep;
            Log.Info("The enter time scale is " + Clock.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Leaving any trigger volume puts time back to normal, whoever leaves and whatever the volume.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        Clock.TimeScale = 1f;
        Clock.FixedDeltaTime = NormalStep;
    }

    private void LaserContact()
    {
        // Health may pass below zero, as from 5 to -5; hitSource keeps the previous blow's value.
        currentHealth -= LaserDamage;
        Engine.Services.Device.Vibrate();
        var shake = CameraShake.OnPivot(Engine);
        if (!laserOnce)
        {
            Clock.TimeScale = 0f;
            LaserLightPanel?.SetActive(true);
            // Static, so later contacts skip the freeze and panel until some HealthManager's
            // OnStart clears it.
            laserOnce = true;
            MainCamera?.GetComponent<GameSetup>()?.ClearUI();
            if (shake is not null) shake.Enabled = false;
        }
        if (shake is not null) shake.Enabled = true;
        anim?.SetBool("hit_react", true);
        StartRoutine(Camera_shake_off());
    }

    private IEnumerator Camera_shake_off()
    {
        yield return Wait.Seconds(2f);
        if (CameraShake.OnPivot(Engine) is { } shake)
        {
            shake.Enabled = false;
            shake.shakeDuration = 1f;
        }
        anim?.SetBool("hit_react", false);
    }
}
