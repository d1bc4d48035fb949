/*
 * Drives the third-person mover on a flat yard and reads back the animator flags, heading, height
 * and grounded state. Some tests call Move once and check its effect straight away; the jump tests
 * tap keys and step the game, so the request passes through the player's input and the physics
 * steps. Each test builds its own yard and lets the character settle first, because the checks
 * start from a character standing on the ground. Ground detection is a static switch shared by all
 * characters, so the test that turns it off also turns it back on.
 */
using System.Numerics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Game.Player;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Player;

[Collection(GameCollection.Name)]
public sealed class MoverTests
{
    /// <summary>
    /// The limit is inclusive: (0.6, 0.8) has length 1 and still clears, while (1, 1) has length
    /// about 1.41 and clears nothing. A zero move clears nothing either. Shoot mode is cleared only
    /// for the enemy kind.
    /// </summary>
    public static TheoryData<float, float, bool, bool, bool> StanceCases => new()
    {
        // move x, z, kind is enemy → fightMode cleared, shootMode cleared
        { 0f, 0.5f, true, true, true },
        { 0.6f, 0.8f, true, true, true },
        { 0f, 0.5f, false, true, false },
        { 1f, 1f, true, false, false },
        { 0f, 0f, true, false, false },
    };

    [Theory]
    [MemberData(nameof(StanceCases))]
    public void A_move_of_length_up_to_one_clears_the_stances_and_a_longer_diagonal_does_not(float x, float z, bool enemy, bool fightCleared, bool shootCleared)
    {
        using var yard = new Yard();
        var guard = yard.Guard();
        yard.Settle();
        // Setting the kind on a guard lets one body serve both kinds of case, with the same
        // animator and its two flags.
        guard.Mover.charBehaviour = enemy ? ThirdPersonCharacter.CharacterBehaviour.Enemy : ThirdPersonCharacter.CharacterBehaviour.Player;
        guard.Animator.SetBool("fightMode", true);
        guard.Animator.SetBool("shootMode", true);

        // No frame is stepped after this call, so the flags must change inside Move itself.
        guard.Mover.Move(new Vector3(x, 0, z), false, false, Vector3.Zero);

        Assert.Equal(!fightCleared, guard.Animator.GetBool("fightMode"));
        Assert.Equal(!shootCleared, guard.Animator.GetBool("shootMode"));
    }

    /// <summary>
    /// The speed rises from 180 towards 360 with the cosine of the angle: at 60 degrees it is 180 +
    /// 180 * 0.5 = 270. Behind the character the cosine is negative and the speed stays at 180.
    /// </summary>
    public static TheoryData<float, float> TurnCases => new()
    {
        // angle of the move from the character's forward (degrees) → turn speed (degrees per second per radian)
        { 150f, 180f },
        { -120f, 180f },
        { 60f, 270f },
        { 10f, 180f + 180f * MathF.Cos(10f * Angles.Deg2Rad) },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void The_extra_turn_runs_at_the_standing_speed_for_backward_moves_and_faster_going_forward(float angle, float speed)
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        yard.Settle();
        float before = p.Root.Transform.EulerAngles.Y;
        float a = angle * Angles.Deg2Rad;
        float dt = yard.Engine.Clock.DeltaTime;

        p.Mover.Move(new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), false, false, Vector3.Zero);

        // The signed shortest difference is needed because a left turn from heading 0 wraps round
        // to just under 360.
        float turned = Angles.DeltaAngle(before, p.Root.Transform.EulerAngles.Y);
        // The angle in radians scales the speed: 60 degrees is 1.047, so the body turns at about
        // 283 degrees a second, here for a single frame's time.
        Assert.Equal(a * speed * dt, turned, 2);
        Assert.Equal(MathF.Cos(a), p.Mover.m_ForwardAmount, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(21.8f, -0.04f, 0.004f)]
    [InlineData(41.4f, -0.05f, -0.005f)]
    [InlineData(-150f, 0.03f, 0.01f)]
    public void A_character_asked_for_no_move_keeps_his_heading_whichever_way_he_faces(float yaw, float pitch, float roll)
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        yard.Settle();
        // Turned as a blow's turn to its target leaves him: a hair of pitch and roll on the heading.
        p.Root.Transform.Rotation = Angles.ToQuaternion(pitch, yaw, roll);
        var before = p.Root.Transform.Forward;

        p.Mover.Move(Vector3.Zero, false, false, Vector3.Zero);

        // The turn amount must be exactly zero despite the slight tilt, whereas the heading check
        // below allows about a quarter of a degree.
        Assert.Equal(0f, p.Mover.m_TurnAmount);
        Assert.True(Vector3.Dot(before, p.Root.Transform.Forward) > 0.99999f, $"turned from {before} to {p.Root.Transform.Forward}");
    }

    [Fact]
    public void Holding_C_blocks_the_jump_and_the_character_never_crouches()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        yard.Settle();
        // C goes down before Space is tapped, so it is already held when the jump is asked for.
        yard.Game.Hold(Key.C).Tap(Key.Space);
        yard.Game.Seconds(0.5f);

        Assert.True(p.Mover.m_IsGrounded);
        Assert.InRange(p.Root.Transform.Position.Y, -0.05f, 0.05f);
        Assert.False(p.Animator.GetBool("Crouch"));
        Assert.Equal("Grounded", p.Animator.CurrentStateName);
    }

    [Fact]
    public void A_jump_asked_for_during_a_blow_is_dropped_after_one_step()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        p.Root.AddComponent<Cellbreak.Game.Content.Developer.ClipEventLog>();
        yard.Settle();
        p.Animator.SetBool("fightMode", true);
        p.Animator.SetTrigger("punchL");
        yard.Game.Step(3);
        Assert.Equal("PunchLeft", p.Animator.CurrentStateName);

        yard.Game.Tap(Key.Space);
        // The request is held in the input until a physics step takes it, so it has to be read
        // before one runs.
        Assert.True(p.Input!.m_Jump);
        yard.PhysicsSteps(1);
        Assert.False(p.Input.m_Jump);
        Assert.Equal("PunchLeft", p.Animator.CurrentStateName);
        // The blow plays out and the character is back in "Grounded", without taking off late.
        yard.Game.Until(() => p.Animator.IsInState("Grounded"), 2f, "the blow to end");
        yard.Game.Seconds(0.3f);
        Assert.True(p.Mover.m_IsGrounded);
        Assert.InRange(p.Root.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Space_jumps_off_the_ground_and_the_character_lands_again()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        yard.Settle();
        yard.Game.Tap(Key.Space);
        float peak = 0f;
        bool left = false;
        // The character starts grounded, so landing counts only once he has been seen off the
        // ground. The 150 frames are a cap: a jump that never starts or never lands ends the loop
        // and fails an assertion below.
        for (int i = 0; i < 150 && !(left && p.Mover.m_IsGrounded); i++)
        {
            yard.Game.Step();
            peak = MathF.Max(peak, p.Root.Transform.Position.Y);
            left |= !p.Mover.m_IsGrounded;
        }
        Assert.True(left, "the character never left the ground");
        // 12 m/s up under double gravity: about 3.7 m.
        Assert.InRange(peak, 3f, 4.2f);
        Assert.True(p.Mover.m_IsGrounded, "the character did not land");
        yard.Game.Seconds(0.3f);
        Assert.Equal("Grounded", p.Animator.CurrentStateName);
        Assert.InRange(p.Root.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Without_ground_detection_a_grounded_character_stays_grounded_and_a_jumper_cannot_land()
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        var guard = yard.Guard(new Vector3(3, 0, 0));
        yard.Settle();
        ThirdPersonCharacter.detectGround = false;
        yard.Game.Seconds(0.3f);
        Assert.True(guard.Mover.m_IsGrounded);

        yard.Game.Tap(Key.Space);
        // At 12 m/s under double gravity the flight lasts about 1.2 s, so 2.5 s leaves him time to
        // come down.
        yard.Game.Seconds(2.5f);
        // Back on the ground by now, yet still counted airborne; the shared flag holds enemies too.
        Assert.InRange(p.Root.Transform.Position.Y, -0.05f, 0.05f);
        Assert.False(p.Mover.m_IsGrounded);
        Assert.True(guard.Mover.m_IsGrounded);

        ThirdPersonCharacter.detectGround = true;
        yard.PhysicsSteps(2);
        Assert.True(p.Mover.m_IsGrounded);
    }
}
