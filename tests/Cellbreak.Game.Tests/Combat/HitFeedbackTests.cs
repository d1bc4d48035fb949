/*
 * Checks what the player sees of a fight: health bars over guards, the ring under the target,
 * camera shake, the flash of a struck body and the burst of sparks. The bar and shake tests run in
 * the prison level, while the flash and burst tests use an Arena and the bar placement test a Yard
 * with its own camera. Linear, Gamma, Saturation and Brightness let the flash test compare colours
 * as they would be displayed. Sizes on screen are worked out from positions and lens angles, so no
 * image is rendered to be measured.
 */
using System.Numerics;
using Cellbreak.Game.Player;
using Cellbreak.Game.Screens;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;
using Cellbreak.Game.World.Cameras;
using Cellbreak.Game.World.Effects;
using Cellbreak.Game.World.Enemies;
using static Cellbreak.Game.Tests.Level.LevelRun;

namespace Cellbreak.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public sealed class HitFeedbackTests
{
    [Fact]
    public void Only_guards_in_a_fight_or_lately_hurt_near_the_player_get_a_bar_over_their_heads()
    {
        using var game = Start(Prison);
        game.Play();
        var bars = game.Object("EnemyHealthBars").GetComponent<EnemyHealthBars>()!;
        var guards = game.Guards();
        // The guards stand where the test puts them: their brains' range rules and patrols are off.
        foreach (var guard in guards)
        {
            // With isAlive false the brain leaves the guard where he is put, but it still reads
            // the stance off the animation, which the wait for isFightIdle below depends on.
            guard.GetComponent<EnemyAI>()!.isAlive = false;
            guard.GetComponent<Cellbreak.Game.World.Patrols.NavMeshMovement>()!.Enabled = false;
        }
        game.Step();
        Assert.Empty(bars.Shown);

        var near = guards[0];
        // In front of the player, where the camera behind him sees them.
        var ahead = game.Prisoner().Transform.Forward;
        var side = game.Prisoner().Transform.Right;
        near.Transform.Position = game.Prisoner().Transform.Position + ahead * 3.5f;
        // This guard earns his bar by being hurt, the other one by his fight stance, so both
        // reasons are covered at once.
        near.Health().currentHealth = 60f;
        var fighting = guards[1];
        fighting.Transform.Position = game.Prisoner().Transform.Position + ahead * 5f + side * 2f;
        // Standing in the fight stance, which the brain reads off the animation (with the patrol off
        // nothing moves the body, so nothing tells the animation it is on the ground).
        var stance = fighting.GetComponent<Engine.Animation.AnimationController>()!;
        stance.SetBool("OnGround", true);
        stance.SetBool("fightMode", true);
        game.Until(() => fighting.Brain().isFightIdle, 1f, "the guard's fight stance");
        // The order matters: the hurt guard, who is also the nearer, comes first, and so
        // bars.bars[0] below is his.
        Assert.Equal([near.Health(), fighting.Health()], bars.Shown.ToList());
        var (anchor, fill) = bars.bars[0];
        Assert.True(anchor.SceneObject.ActiveSelf);
        Assert.Same(near.Transform, anchor.Target);
        // Health of 60 out of 100 fills 0.6 of the bar.
        Assert.Equal(0.6f, fill.FillAmount, 3);
        // Two guards qualify, so the third bar of the pool stays hidden.
        Assert.False(bars.bars[2].Anchor.SceneObject.ActiveSelf);

        // The guard the blows are aimed at has a ring under his feet while the player is in his stance.
        Assert.False(bars.targetRing!.ActiveSelf);
        // The ring needs both a target and the player's stance; the target is set by hand here
        // because no blow is thrown to choose one.
        FightingSystem.nearestEnemy = near;
        game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!.SetBool("fightMode", true);
        game.Until(() => FightingSystem.fightMode, 1f, "the stance");
        game.Step();
        Assert.True(bars.targetRing.ActiveSelf);
        Assert.True(Vector3.Distance(near.Transform.Position, bars.targetRing.Transform.Position) < 0.05f);
        game.Prisoner().GetComponent<Engine.Animation.AnimationController>()!.SetBool("fightMode", false);
        game.Until(() => !bars.targetRing.ActiveSelf, 1f, "the ring gone with the stance");

        fighting.GetComponent<Engine.Animation.AnimationController>()!.SetBool("fightMode", false);
        // Waiting just past RecentSeconds lets the hurt guard's bar lapse, and with the other
        // guard's stance dropped no reason for a bar is left.
        game.Seconds(EnemyHealthBars.RecentSeconds + 0.2f);
        Assert.Empty(bars.Shown);
        near.Health().currentHealth = 50f;
        game.Step(2);
        Assert.Single(bars.Shown);
        // The bar goes at once on death, even though the guard was hurt only two frames earlier.
        near.Health().currentHealth = 0f;
        game.Step(2);
        Assert.Empty(bars.Shown);
    }

    [Fact]
    public void The_camera_shake_jolts_the_pivot_within_its_amount_while_it_lasts_stands_still_while_paused_and_rests_after()
    {
        using var game = Start(Prison);
        game.Play();
        var shake = CameraShake.OnPivot(game.Engine)!;
        var pivot = shake.Transform;
        // The resting position is taken before the shake begins; every later distance is measured
        // from it.
        var rest = pivot.LocalPosition;
        shake.shakeDuration = 0.5f;
        shake.Enabled = true;
        float furthest = 0f;
        for (int i = 0; i < 15; i++)
        {
            game.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(rest, pivot.LocalPosition));
        }
        // The lower bound proves that the pivot really moved, the upper one that no jolt went
        // beyond shakeAmount.
        Assert.InRange(furthest, 0.02f, shake.shakeAmount);

        game.Engine.Clock.TimeScale = 0f;
        // The pivot may be held off its resting place during the pause, so stillness is measured
        // from where the pause caught it.
        var held = pivot.LocalPosition;
        game.Step(5);
        Assert.True(Vector3.Distance(held, pivot.LocalPosition) < 1e-4f);
        game.Engine.Clock.TimeScale = 1f;
        // Half a second is the whole shake duration, so whatever was left of it after the 15 steps
        // has run out by now.
        game.Seconds(0.5f);
        Assert.True(Vector3.Distance(rest, pivot.LocalPosition) < 1e-4f);

        // The player's shake setting scales it, down to nothing.
        game.Prefs.SetFloat(PlayerSettings.CameraShakeKey, 0f);
        shake.shakeDuration = 0.5f;
        game.Step(10);
        Assert.True(Vector3.Distance(rest, pivot.LocalPosition) < 1e-4f);
    }
    /// <summary>
    /// Raises each channel to the power 2.2, because light has to be multiplied and added in linear
    /// values: a displayed 0.5 becomes about 0.22.
    /// </summary>
    private static Vector3 Linear(Engine.Rendering.Colour c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));

    /// <summary>
    /// Turns linear light back into a display value, clipping at 1 first, so an overbright flash
    /// cannot count as brighter than the screen can show.
    /// </summary>
    private static float Gamma(float linear) => MathF.Pow(MathF.Min(linear, 1f), 1f / 2.2f);

    /// <summary>
    /// Zero for grey and 1 for a pure colour: (0.8, 0.4, 0.2) gives 1 - 0.2 / 0.8 = 0.75. Black
    /// divides zero by zero and gives NaN, which fails the test's "&gt; 0.3" condition, so a black
    /// part skips the saturation check.
    /// </summary>
    private static float Saturation(Vector3 c) => 1f - MathF.Min(c.X, MathF.Min(c.Y, c.Z)) / MathF.Max(c.X, MathF.Max(c.Y, c.Z));

    private static float Brightness(Vector3 c) => MathF.Max(c.X, MathF.Max(c.Y, c.Z));

    [Fact]
    public void A_landed_blow_flashes_each_part_of_the_body_brighter_in_its_own_colour_not_towards_grey()
    {
        using var arena = new Arena();
        var guard = arena.Guard(0.85f, 0.15f);
        arena.Settle();
        // Only lit, untextured parts with painted vertices are kept, since the sum in Drawn covers
        // just vertex paint, albedo and emission.
        var parts = guard.BodyMesh.GetComponentsInChildren<Engine.Rendering.MeshRenderer>()
            .Where(r => r is { Material: { Unlit: false, MainTexture: null }, Mesh.Colours.Length: > 0 }).ToList();
        Assert.NotEmpty(parts);
        // Keeps the material each part had before the hit. Reading part.Material again afterwards
        // gives the flashing one, so the two can be compared under the same paint.
        var before = parts.ToDictionary(r => r, r => r.Material!);
        guard.Root.GetComponent<HitFeedback>()!.Hit(Vector3.UnitZ, heavy: false);

        foreach (var part in parts)
        {
            // As the lit shader adds it up under plain light, back in display values: painted colour
            // times albedo, plus the emissive at its strength.
            static Vector3 Drawn(Engine.Rendering.Material m, Engine.Rendering.Colour paint)
            {
                var lit = Linear(paint) * Linear(m.Albedo) + (m.IsEmissive ? Linear(m.Emissive) * (m.EmissiveStrength * 2.2f) : Vector3.Zero);
                return new(Gamma(lit.X), Gamma(lit.Y), Gamma(lit.Z));
            }
            // The colour most of the part is painted in.
            var paint = part.Mesh!.Colours!.GroupBy(c => c).MaxBy(g => g.Count())!.Key;
            Vector3 rest = Drawn(before[part], paint), flash = Drawn(part.Material!, paint);
            string what = $"{part.SceneObject.Name}: {rest} flashes {flash}";
            // The 0.75 limit leaves room for the rise: 1.3 times 0.75 is 0.975, still under the
            // clip at 1, whereas a part at 0.8 would need 1.04.
            if (Brightness(rest) < 0.75f) Assert.True(Brightness(flash) >= 1.3f * Brightness(rest), "too faint: " + what);
            // Nearly grey parts have little colour to lose and are passed over. A part at 0.6 has
            // to keep at least 0.45 while it flashes.
            if (Saturation(rest) > 0.3f) Assert.True(Saturation(flash) >= 0.75f * Saturation(rest), "washed out: " + what);
        }
    }

    [Fact]
    public void The_burst_of_a_landed_blow_is_large_enough_to_read_from_the_follow_camera_at_720_lines()
    {
        using var arena = new Arena();
        var guard = arena.Guard(0.85f, 0.15f);
        arena.Settle();
        var health = guard.Root.GetComponent<HealthManager>()!;
        arena.Melee.TriggerBtn("punch");
        arena.Game.Until(() => health.currentHealth < 100f, 1f, "the blow to land");

        // Pixels per metre five metres out (the follow camera stands 4.2 m behind the player) through its 55° lens.
        float pixelsPerMetre = 720f / (2f * 5f * MathF.Tan(27.5f * MathF.PI / 180f));
        var sparks = arena.Engine.Find(HitSparks.ObjectName)!.GetComponent<Engine.Rendering.ParticleEmitter>()!;
        var flare = arena.Engine.Find(HitSparks.FlareName)!.GetComponent<Engine.Rendering.ParticleEmitter>()!;
        float Largest(Engine.Rendering.ParticleEmitter e)
        {
            // Starts at zero, so an emitter with no live particles measures 0 pixels and fails the
            // size check.
            float largest = 0f;
            foreach (ref readonly var p in e.Particles) largest = MathF.Max(largest, e.SizeOf(p));
            return largest * pixelsPerMetre;
        }
        Assert.True(Largest(flare) >= 40f, $"flare {Largest(flare):0} px");
        Assert.True(Largest(sparks) >= 16f, $"sparks {Largest(sparks):0} px");
        arena.Game.Seconds(0.12f);
        Assert.True(Largest(sparks) >= 9f, $"sparks halfway {Largest(sparks):0} px");
    }
    [Theory]
    [InlineData(1.6f)]
    [InlineData(4f)]
    [InlineData(12f)]
    public void A_guards_bar_sits_just_over_his_head_near_the_camera_and_far_from_it(float distance)
    {
        using var yard = new Yard();
        var camera = yard.Engine.CreateObject("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        var lens = camera.AddComponent<Engine.Rendering.Camera>();
        lens.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 1.7f, 0f);
        // The player stands a metre behind the camera, out of its view, with the guard ahead of it
        // and turned round to face it.
        yard.Prisoner(new Vector3(0f, 0f, -1f));
        var guard = yard.Guard(new Vector3(0f, 0f, distance), 180f);
        var bars = Cellbreak.Game.Content.Hud.HealthHud.EnemyBarsCanvas(yard.Engine);
        yard.Settle();
        guard.Root.Health().currentHealth = 70f;
        yard.Game.Step(2);

        var (anchor, _) = bars.bars[0];
        Assert.True(anchor.IsOnScreen);
        var canvas = anchor.SceneObject.GetComponentInParent<Engine.Interface.Canvas>()!;
        // The head is taken as the highest point of the meshes as posed, so the check follows the
        // body's real height.
        float top = guard.BodyMesh.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Max(r => r.WorldBounds.Max.Y);
        float head = lens.WorldToViewportPoint(guard.Root.Transform.Position with { Y = top }).Y * canvas.Size.Y;
        var bar = anchor.SceneObject.GetComponent<Engine.Interface.LayoutRect>()!.WorldRect;
        // The canvas counts down from the top: the bar's lower edge a few units over the head.
        float gap = head - (bar.Y + bar.Height);
        // A positive gap means that the bar is above the head. The same 2 to 16 canvas units hold
        // at all three distances, so the offset must not grow or shrink with perspective.
        Assert.True(gap is >= 2f and <= 16f, $"the bar's lower edge {gap:0.0} units over the head top at {top:0.00} m");
    }
}
