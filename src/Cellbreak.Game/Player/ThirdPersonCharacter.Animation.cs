using System.Numerics;

namespace Cellbreak.Game.Player;

public sealed partial class ThirdPersonCharacter
{
    /// <summary>Feeds the animation parameters from the last move (local to the character, on the ground plane).</summary>
    private void UpdateAnimator(Vector3 move)
    {
        var anim = m_Animator;
        if (anim is null) return;
        float dt = Clock.DeltaTime;
        anim.SetFloat("Forward", m_ForwardAmount, 0.1f, dt);
        anim.SetFloat("Turn", m_TurnAmount, 0.1f, dt);
        anim.SetBool("Crouch", m_Crouching);
        anim.SetBool("OnGround", m_IsGrounded);
        if (!m_IsGrounded)
        {
            flyingBtn?.SetActive(true);
            anim.SetFloat("Jump", m_Rigidbody?.Velocity.Y ?? 0f);
        }

        // Which leg leads a jump: the one in front at this point of the run cycle.
        float phase = anim.NormalizedTime + m_RunCycleLegOffset;
        float runCycle = phase - MathF.Floor(phase);
        float jumpLeg = (runCycle < k_Half ? 1f : -1f) * m_ForwardAmount;
        if (m_IsGrounded)
        {
            flyingBtn?.SetActive(false);
            anim.SetFloat("JumpLeg", jumpLeg);
        }

        anim.Speed = m_IsGrounded && move.LengthSquared() > 0f ? m_AnimSpeedMultiplier : 1f;
    }
}
