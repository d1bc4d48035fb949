using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Game.Player;

/// <summary>
/// The mover of every walking character (the player's two bodies and the enemy soldiers): turns a
/// desired move into turning, forward speed, jumps and extra gravity, feeds the animation
/// parameters, and drives the physics body from the animation's root motion while grounded.
/// </summary>
public sealed partial class ThirdPersonCharacter : Behaviour
{
    /// <summary>Which kind of character this mover drives.</summary>
    public enum CharacterBehaviour
    {
        Enemy = 0,
        Player = 1,
    }

    /// <summary>The run cycle's half point.</summary>
    public const float k_Half = 0.5f;

    /// <summary>Set by the flying controls; while set the player's input adapter does not call <see cref="Move"/>.</summary>
    public static bool m_isFlying;

    /// <summary>While false, a ground ray that hits changes nothing (shared by every character).</summary>
    public static bool detectGround = true;

    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_JumpPower = 12f;
    public float m_GravityMultiplier = 2f;
    public float m_RunCycleLegOffset = 0.2f;
    public float m_MoveSpeedMultiplier = 1f;
    public float m_AnimSpeedMultiplier = 1f;
    public float m_GroundCheckDistance = 0.1f;
    public PhysicsBody? m_Rigidbody;
    public AnimationController? m_Animator;
    public bool m_IsGrounded;
    public float m_OrigGroundCheckDistance;
    public float m_TurnAmount;
    public float m_ForwardAmount;
    public Vector3 m_GroundNormal;
    public bool m_Crouching;
    public float autoTurnThreshold = 10f;

    /// <summary>A move shorter than this (squared) is standing still, far below any stick's dead zone.</summary>
    private const float StillMove = 1e-8f;

    public float autoTurnSpeed = 20f;

    /// <summary>The fly button: shown while airborne, hidden on the ground; optional.</summary>
    public SceneObject? flyingBtn;

    public CharacterBehaviour charBehaviour = CharacterBehaviour.Enemy;
    public Vector3 currentLookPos;

    /// <summary>The capsule found at start.</summary>
    public CapsuleCollider? m_Capsule;

    protected override void OnStart()
    {
        detectGround = true;
        m_Animator = GetComponent<AnimationController>();
        m_Rigidbody = GetComponent<PhysicsBody>();
        m_Capsule = GetComponent<CapsuleCollider>();
        if (m_Rigidbody is not null) m_Rigidbody.Constraints |= BodyConstraints.FreezeRotation;
        m_OrigGroundCheckDistance = m_GroundCheckDistance;
    }

    protected override void OnPhysicsStep() => CheckGroundStatus();

    protected override void OnFrame()
    {
        // Upright while grounded: keep the heading, drop any pitch and roll.
        if (!m_IsGrounded) return;
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-8f) return;
        var upright = Angles.LookRotation(flat, Vector3.UnitY);
        if (Angles.Angle(upright, Transform.Rotation) > 1e-3f) Transform.Rotation = upright;
    }

    /// <summary>
    /// Moves the character: <paramref name="move"/> is a world direction whose length is the wanted
    /// speed fraction; <paramref name="crouch"/> only blocks a jump; <paramref name="lookPos"/> is
    /// recorded as <see cref="currentLookPos"/>.
    /// </summary>
    public void Move(Vector3 move, bool crouch, bool jump, Vector3 lookPos)
    {
        float length = move.Length();
        if (length > 1f) move /= length;
        else if (length > 0f) ClearStance();
        if (jump) ClearStance();

        move = Transform.InverseTransformDirection(move);
        move = ProjectOnPlane(move, m_GroundNormal);
        // No move, no turn: turned into the body's frame a zero move keeps rounding noise, whose
        // angle is anything (often straight back) and spun a standing body round.
        m_TurnAmount = move.LengthSquared() < StillMove ? 0f : MathF.Atan2(move.X, move.Z);
        m_ForwardAmount = move.Z;

        ApplyExtraTurnRotation();
        if (!JoystickEvent.isMoving && !FightingSystem.fightMode) currentLookPos = lookPos;

        if (m_IsGrounded) HandleGroundedMovement(crouch, jump);
        else HandleAirborneMovement();

        UpdateAnimator(move);
    }

    /// <summary>Called by the animation system once it has worked out the frame's root motion.</summary>
    protected override void OnRootMotion()
    {
        if (m_Animator is null || m_Rigidbody is null) return;
        float dt = Clock.DeltaTime;
        if (m_IsGrounded && dt > 0f)
        {
            var v = m_Animator.DeltaPosition * m_MoveSpeedMultiplier / dt;
            v.Y = m_Rigidbody.Velocity.Y;
            m_Rigidbody.Velocity = v;
        }
        if (RobotTransformation.isTransforming) m_Animator.ApplyBuiltinRootMotion();
    }

    /// <summary>Clears the attack stances: "fightMode" always, "shootMode" for enemies.</summary>
    private void ClearStance()
    {
        if (m_Animator is null) return;
        m_Animator.SetBool("fightMode", false);
        if (charBehaviour == CharacterBehaviour.Enemy) m_Animator.SetBool("shootMode", false);
    }

    private void ApplyExtraTurnRotation()
    {
        float turnSpeed = float.Lerp(m_StationaryTurnSpeed, m_MovingTurnSpeed, Math.Clamp(m_ForwardAmount, 0f, 1f));
        Transform.Rotate(new Vector3(0f, m_TurnAmount * turnSpeed * Clock.DeltaTime, 0f));
    }

    private void HandleGroundedMovement(bool crouch, bool jump)
    {
        if (!jump || crouch || m_Animator is null || !m_Animator.IsInState("Grounded")) return;
        if (m_Rigidbody is not null)
        {
            var v = m_Rigidbody.Velocity;
            m_Rigidbody.Velocity = new Vector3(v.X, m_JumpPower, v.Z);
        }
        m_IsGrounded = false;
        m_GroundCheckDistance = 0.1f;
    }

    private void HandleAirborneMovement()
    {
        if (m_Rigidbody is null) return;
        var gravity = Engine.Physics.Gravity;
        // An acceleration, so the fall is this many gravities whatever the body's mass.
        m_Rigidbody.AddForce(gravity * m_GravityMultiplier - gravity, ForceMode.Acceleration);
        m_GroundCheckDistance = m_Rigidbody.Velocity.Y < 0f ? m_OrigGroundCheckDistance : 0.3f;
    }

    /// <summary>Casts the ground ray and updates the grounded flag, the ground normal and the root-motion switch.</summary>
    public void CheckGroundStatus()
    {
        var origin = Transform.Position + Vector3.UnitY * 0.1f;
        if (Engine.Physics.Raycast(origin, -Vector3.UnitY, m_GroundCheckDistance, PhysicsWorld.AllLayers, out var hit))
        {
            if (!detectGround) return;
            m_GroundNormal = hit.Normal;
            m_IsGrounded = true;
            if (m_Animator is not null) m_Animator.ApplyRootMotion = true;
        }
        else
        {
            m_IsGrounded = false;
            m_GroundNormal = Vector3.UnitY;
            if (m_Animator is not null) m_Animator.ApplyRootMotion = false;
        }
    }

    private static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        if (sq < 1e-12f) return v;
        return v - normal * (Vector3.Dot(v, normal) / sq);
    }
}
