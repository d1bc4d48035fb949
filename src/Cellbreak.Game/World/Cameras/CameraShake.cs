using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.World.Cameras;

/// <summary>
/// Shakes a camera object while <see cref="shakeDuration"/> lasts (or for ever with
/// <see cref="ShakeContinue"/>), then rests it where it was when the shake was switched on. Others
/// drive it: they set the duration and switch the behaviour on and off. It lives on "Pivot" of the
/// player's camera rig, so the rig's follow and wall clearance are not disturbed. The jolts come at
/// <see cref="frequency"/> per second of game time and ease in between, so a paused game does not
/// shake; the last quarter second fades out, and the player's shake setting scales the amount.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public const string PivotName = "Pivot";

    /// <summary>What is shaken; this object when not set.</summary>
    public Transform? camTransform;

    public float shakeDuration = 1f;

    /// <summary>Metres at the camera.</summary>
    public float shakeAmount = 0.2f;

    public float decreaseFactor = 1f;

    public Vector3 originalPos;

    public bool ShakeContinue;

    /// <summary>New jolts a second: 15–20 read as a heavy hit.</summary>
    public float frequency = 18f;

    /// <summary>The fade at the end of a shake, in seconds.</summary>
    public float fadeOut = 0.25f;

    private Vector3 from, to;
    private float phase = 1f;

    /// <summary>The shake on the rig's "Pivot", if the level has one.</summary>
    public static CameraShake? OnPivot(GameEngine engine) => engine.Find(PivotName)?.GetComponent<CameraShake>();

    protected override void OnCreated() => camTransform ??= Transform;

    protected override void OnEnabled()
    {
        camTransform ??= Transform;
        originalPos = camTransform.LocalPosition;
        from = to = Vector3.Zero;
        phase = 1f;
    }

    protected override void OnDisabled()
    {
        if (camTransform is not null && !camTransform.SceneObject.IsDestroyed) camTransform.LocalPosition = originalPos;
    }

    protected override void OnFrame()
    {
        if (camTransform is null) return;
        float dt = Clock.DeltaTime;
        if (shakeDuration > 0f)
        {
            Shake(dt, MathF.Min(1f, shakeDuration / MathF.Max(fadeOut, 1e-3f)));
            shakeDuration -= dt * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            camTransform.LocalPosition = originalPos;
        }
        if (ShakeContinue) Shake(dt, 1f);
    }

    private void Shake(float dt, float envelope)
    {
        phase += dt * frequency;
        if (phase >= 1f)
        {
            phase -= MathF.Floor(phase);
            from = to;
            to = Random.InsideUnitSphere() * shakeAmount;
        }
        float strength = envelope * PlayerSettings.CameraShake(Engine);
        camTransform!.LocalPosition = originalPos + Vector3.Lerp(from, to, phase) * strength;
    }
}
