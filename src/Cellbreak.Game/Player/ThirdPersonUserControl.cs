using System.Numerics;
using Cellbreak.Engine.Animation;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Player;

/// <summary>
/// The player's input adapter: builds a camera-relative move from the joystick axes that
/// <see cref="JoystickEvent"/> writes, turns the player towards a point ahead of the camera while
/// the joystick is live, and moves the character every physics step. A finger on the on-screen
/// stick steers by the camera that way; keys and pads move the body every way from the camera and
/// let it turn to face where it walks, so then only the heading hold of a fight or a hit applies.
/// </summary>
public sealed class ThirdPersonUserControl : Behaviour
{
    public const string NoCameraWarning =
        "Warning: no main camera found. Third person character needs a Camera tagged \"MainCamera\", for camera-relative controls.";

    public ThirdPersonCharacter? m_Character;

    /// <summary>The main camera's transform, or none (then world axes are used).</summary>
    public Transform? m_Cam;

    public Vector3 m_CamForward;
    public Vector3 m_Move;
    public bool m_Jump;
    public AnimationController? m_Animator;

    /// <summary>Joystick axes, written by the joystick listener.</summary>
    public float h;

    public float v;

    /// <summary>The axes came from a drag on the on-screen joystick, not from keys or a pad.</summary>
    public bool joystickDragged;

    /// <summary>The point 100 units ahead that the player turns towards; starts at the origin.</summary>
    public Vector3 lookPos;

    public bool lookInCameraDirection;

    protected override void OnStart()
    {
        var cam = Engine.FindWithTag(Camera.MainCameraTag);
        if (cam is not null) m_Cam = cam.Transform;
        else Log.Warning(NoCameraWarning);
        m_Character = GetComponent<ThirdPersonCharacter>();
        m_Animator = GetComponent<AnimationController>();
    }

    protected override void OnFrame()
    {
        if (!m_Jump)
        {
            m_Jump = Engine.Input.GetButtonDown("Jump");
            if (m_Jump && m_Animator is not null)
            {
                m_Animator.SetBool("fightMode", false);
                if (m_Character?.charBehaviour == ThirdPersonCharacter.CharacterBehaviour.Enemy) m_Animator.SetBool("shootMode", false);
            }
        }
        lookInCameraDirection = !FightingSystem.fightMode && !FightingSystem.isHitting;
    }

    protected override void OnPhysicsStep()
    {
        bool crouch = Engine.Input.GetKey(Key.C);
        // A camera that was switched off since (a close-up took over) still gives its last axes.
        if (m_Cam is not null && !m_Cam.SceneObject.IsDestroyed)
        {
            var f = m_Cam.Forward;
            m_CamForward = Flat(f);
            m_Move = v * m_CamForward + h * m_Cam.Right;
        }
        else m_Move = v * Vector3.UnitZ + h * Vector3.UnitX;

        if (JoystickEvent.isMoving)
        {
            bool walkingByKeys = !joystickDragged && (h != 0f || v != 0f);
            if (!walkingByKeys || !lookInCameraDirection)
            {
                var direction = lookPos - Transform.Position;
                var target = Angles.LookRotation(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(20f * Clock.DeltaTime, 0f, 1f));
            }
            bool alongCamera = lookInCameraDirection && m_Cam is not null && !m_Cam.SceneObject.IsDestroyed;
            lookPos = Transform.Position + 100f * (alongCamera ? m_Cam!.Forward : Transform.Forward);
        }

        if (!ThirdPersonCharacter.m_isFlying) m_Character?.Move(m_Move, crouch, m_Jump, lookPos);
        m_Jump = false;

        if (Tutorial.isTutorialMode && Tutorial.canCheckStatus && (h != 0f || v != 0f))
        {
            Tutorial.canCheckStatus = false;
            Tutorial.progressCount++;
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
