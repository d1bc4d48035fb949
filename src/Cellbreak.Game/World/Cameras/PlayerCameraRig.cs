using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Player;

namespace Cellbreak.Game.World.Cameras;

/// <summary>
/// The player's camera rig on "PlayerCamera": follows the active body (the object tagged
/// "Player") smoothly, turns by the camera touch pad (drags, the right stick, Q and E), swings in
/// behind a walking body when left alone for a moment, and pulls the camera in when a wall comes
/// between it and the player.
/// Its first child is the normal view: "View" (the focus above the body, pitched) → "Pivot" (left
/// to the camera shake) → the camera tagged "MainCamera", placed behind the pivot and slid along
/// its view line to clear walls.
/// </summary>
public sealed class PlayerCameraRig : Behaviour
{
    /// <summary>Degrees turned per unit of the touch pad's turn values (mouse: 0.1 per pixel dragged).</summary>
    public float turnDegreesPerUnit = 2f;

    /// <summary>Camera distance and focus height for a body 1.8 m tall; taller bodies scale both.</summary>
    public float distance = 4.2f;

    public float focusHeight = 1.5f;

    public float pitch = 14f;
    public float minPitch = -8f;
    public float maxPitch = 55f;
    public float yaw;

    /// <summary>How quickly the rig catches up with the body (per second).</summary>
    public float followSharpness = 10f;

    /// <summary>How quickly the view swings in behind a walking body (per second at full speed); 0 keeps it still.</summary>
    public float headingFollow = 1.2f;

    /// <summary>Seconds the body must have walked, and the view been left alone, before it swings in behind.</summary>
    public float swingDelay = 0.6f;

    /// <summary>The fastest the view swings in behind, in degrees per second.</summary>
    public float maxSwingSpeed = 90f;

    /// <summary>How see-through the body gets when it fills the view (0 = gone).</summary>
    public float fadedOpacity = 0.25f;

    /// <summary>How far the camera rises over the head when a wall has pulled it all the way in (for a 1.8 m body).</summary>
    public float maxLift = 1f;

    /// <summary>How far it moves over the right shoulder then.</summary>
    public float shoulder = 0.6f;

    /// <summary>How far ahead of the focus a camera pulled all the way in looks (for a 1.8 m body).</summary>
    public float lookAhead = 3f;

    public Transform? target;

    private CameraTouchPad? pad;
    private Transform? view;
    private Transform? pivot;
    private Transform? cameraTransform;
    private float scale = 1f, opacity = 1f;
    private BodyFade? fade;
    private float clearDistance;
    private bool placed;
    private float sinceTurned, walkingFor;

    /// <summary>How opaque the followed body is drawn, 0..1 (it fades out while it fills the view).</summary>
    public float BodyOpacity => opacity;

    /// <summary>The camera the rig carries (the one tagged "MainCamera").</summary>
    public Transform? CameraTransform => cameraTransform;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0)
        {
            view = Transform.GetChild(0);
            pivot = view.Find("Pivot");
            cameraTransform = pivot is { ChildCount: > 0 } ? pivot.GetChild(0) : null;
        }
        yaw = Transform.EulerAngles.Y;
        clearDistance = distance;
    }

    protected override void OnAfterFrame()
    {
        if (target is null || !target.SceneObject.ActiveInHierarchy || !target.SceneObject.CompareTag("Player"))
        {
            target = Engine.FindWithTag("Player")?.Transform;
            if (target is null) return;
            var capsule = target.SceneObject.GetComponent<CapsuleCollider>();
            scale = capsule is null ? 1f : MathF.Max(0.5f, capsule.Height / 1.8f);
        }
        float dt = Clock.DeltaTime;
        // Others may turn the rig (a level that starts facing the other way): its heading is the truth.
        yaw = Transform.EulerAngles.Y;
        Turn(dt);
        // Where the body is drawn, not where physics last left it: physics steps at its own rate.
        var goal = target.DrawnPosition;
        Transform.Position = placed ? Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-followSharpness * dt)) : goal;
        placed = true;
        Transform.Rotation = Angles.ToQuaternion(0f, yaw, 0f);
        if (view is null) return;
        view.LocalPosition = new Vector3(0f, focusHeight * scale, 0f);
        view.LocalRotation = Angles.ToQuaternion(pitch, 0f, 0f);
        KeepClear(dt);
        FadeBody(dt);
    }

    protected override void OnDisabled() => ShowBody();

    protected override void OnDestroyed() => ShowBody();

    private void ShowBody()
    {
        fade?.Restore();
        fade = null;
        opacity = 1f;
    }

    /// <summary>
    /// Fades the body out while it fills the view (a wall has brought the camera up against it), so
    /// the way ahead shows through; gone when the camera is all but inside it.
    /// </summary>
    private void FadeBody(float dt)
    {
        if (target is null || cameraTransform is null) return;
        if (fade?.Body != target.SceneObject)
        {
            ShowBody();
            fade = new BodyFade(target.SceneObject);
        }
        if (cameraTransform.SceneObject.GetComponent<Camera>() is not { } camera) return;
        float share = fade.ScreenShare(camera);
        float wanted = share >= 1f ? 0f : float.Lerp(1f, fadedOpacity, Math.Clamp((share - 0.25f) / 0.25f, 0f, 1f));
        opacity = float.Lerp(opacity, wanted, 1f - MathF.Exp(-8f * dt));
        if (MathF.Abs(opacity - wanted) < 0.01f) opacity = wanted;
        fade.Apply(opacity);
    }

    private void Turn(float dt)
    {
        pad ??= Engine.FindComponent<CameraTouchPad>();
        float h = pad?.Horizontal ?? 0f;
        float v = pad?.Vertical ?? 0f;
        yaw = Angles.Wrap360(yaw + h * turnDegreesPerUnit);
        pitch = Math.Clamp(pitch - v * turnDegreesPerUnit, minPitch, maxPitch);
        sinceTurned = h != 0f || v != 0f ? 0f : sinceTurned + dt;
        if (headingFollow <= 0f || target is null) return;
        var mover = target.SceneObject.GetComponent<ThirdPersonCharacter>();
        float forward = mover is null ? 0f : Math.Clamp(mover.m_ForwardAmount, 0f, 1f);
        walkingFor = forward >= 0.2f ? walkingFor + dt : 0f;
        // A view being turned by hand stays where it is put; a step or two does not swing it.
        if (sinceTurned < swingDelay || walkingFor < swingDelay) return;
        float behind = Angles.DeltaAngle(yaw, target.EulerAngles.Y);
        // Slowly for a body walking across the view, so holding a side key runs a wide curve, not a
        // tight circle; not at all for one walking at the camera, whose back key would turn into forward.
        float facing = MathF.Max(0f, 0.35f + 0.65f * MathF.Cos(behind * Angles.Deg2Rad));
        float most = maxSwingSpeed * dt;
        yaw = Angles.Wrap360(yaw + Math.Clamp(behind * MathF.Min(1f, headingFollow * forward * dt) * facing, -most, most));
    }

    /// <summary>
    /// Places the camera behind the pivot (which the camera shake may jitter) and slides it towards
    /// the focus when the level, not a character, blocks the view. Rays go to the centre and to four
    /// points round the camera, so a thin rail or a bar beside the view line stops it too.
    /// </summary>
    private void KeepClear(float dt)
    {
        if (cameraTransform is null || view is null) return;
        float length = distance * scale;
        var focus = view.Position;
        var back = -view.Forward;
        var right = view.Right * (0.3f * scale);
        var up = view.Up * (0.2f * scale);
        float allowed = length;
        foreach (var corner in Corners)
        {
            var end = focus + back * (length + 0.3f) + right * corner.X + up * corner.Y;
            var ray = end - focus;
            float reach = ray.Length();
            if (!Engine.Physics.Raycast(focus, ray / reach, reach, ViewBlockers, out var hit)) continue;
            // The share of the ray that is clear, applied to the distance along the view line.
            allowed = MathF.Min(allowed, (length + 0.3f) * hit.Distance / reach - 0.3f);
        }
        // Never behind a wall, however close that brings the camera: the body fades out instead.
        allowed = MathF.Max(0f, allowed);
        // In at once, so no wall is ever in the way; out again gently.
        clearDistance = allowed < clearDistance ? allowed : float.Lerp(clearDistance, allowed, 1f - MathF.Exp(-3f * dt));
        var cameraAt = focus + back * clearDistance;
        float lift = Lift(cameraAt, view.Up, length, maxLift);
        float side = Lift(cameraAt, view.Right, length, shoulder);
        cameraTransform.LocalPosition = new Vector3(side, lift, -clearDistance);
        // The shorter the boom, the further ahead of the body, at the focus's height, the camera
        // looks: lifted over the head it still looks the way ahead rather than down at the floor.
        float ahead = lookAhead * scale * Math.Clamp(1f - clearDistance / length, 0f, 1f);
        float pitchRadians = pitch * Angles.Deg2Rad;
        float down = MathF.Atan2(lift - ahead * MathF.Sin(pitchRadians), clearDistance + ahead * MathF.Cos(pitchRadians));
        cameraTransform.LocalRotation = Angles.ToQuaternion(down * Angles.Rad2Deg, 0f, 0f);
    }

    /// <summary>
    /// How far a shortened boom moves the camera up (or over the right shoulder): a big body in a
    /// tight room would otherwise fill the view with its back. Held short of a ceiling or a wall.
    /// </summary>
    private float Lift(Vector3 cameraAt, Vector3 direction, float length, float most)
    {
        float lift = most * scale * Math.Clamp(1f - clearDistance / length, 0f, 1f);
        if (lift < 0.01f) return 0f;
        if (Engine.Physics.Raycast(cameraAt, direction, lift + 0.25f, ViewBlockers, out var hit)) lift = MathF.Max(0f, hit.Distance - 0.25f);
        return lift;
    }

    private static readonly Vector2[] Corners = [Vector2.Zero, new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)];

    private static readonly int ViewBlockers = PhysicsWorld.AllLayers & ~(1 << Content.Characters.CharacterFactory.CharacterLayer);
}
