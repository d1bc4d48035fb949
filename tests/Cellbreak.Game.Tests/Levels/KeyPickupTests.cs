using System.Numerics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels;
using Cellbreak.Game.Content.Levels.Kit;
using Cellbreak.Game.Content.Levels.Props;
using Cellbreak.Game.Level;
using Cellbreak.Game.Tests.Kit;
using Cellbreak.Game.Tests.Player;

namespace Cellbreak.Game.Tests.Levels;

[Collection(GameCollection.Name)]
public sealed class KeyPickupTests
{
    /// <summary>
    /// How far over the floor the key's light stays at least a quarter as bright as under it, by
    /// the falloff the lit shader gives a point light: (1 − x²)² / (1 + 3x²) with x = distance / range,
    /// times the light's angle to the floor.
    /// </summary>
    private static float GlowRadius(Light light, float floor)
    {
        float height = light.Transform.Position.Y - floor;
        float At(float across)
        {
            float d2 = across * across + height * height, x2 = d2 / (light.Range * light.Range);
            float k = MathF.Max(1f - x2, 0f);
            return k * k / (1f + 3f * x2) * height / MathF.Sqrt(d2);
        }
        float peak = At(0f), r = 0f;
        while (At(r + 0.01f) >= 0.25f * peak) r += 0.01f;
        return r;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 45f)]
    [InlineData(30f, 90f)]
    [InlineData(45f, 0f)]
    public void Standing_anywhere_on_the_keys_glow_takes_it(float keyYaw, float bearing)
    {
        using var yard = new Yard();
        var key = new LevelProps(new MaterialCache()).Key(yard.Engine.CreateObject("Keys"), "KeyModel1", new MapPose(Vector3.Zero, keyYaw));
        float glow = GlowRadius(key.GetComponentsInChildren<Light>().Single(), 0f);
        Assert.InRange(glow, 0.75f, 3f);
        // At the rim of the glow, on the side the bearing gives.
        float b = bearing * MathF.PI / 180f;
        var prisoner = yard.Prisoner(new Vector3(MathF.Sin(b), 0f, MathF.Cos(b)) * (glow - 0.02f));
        prisoner.Root.AddComponent<CharacterPlay>();
        yard.Game.Seconds(0.5f);

        Assert.False(key.GetComponent<BoxCollider>()!.Enabled, $"the key at {glow:0.00} m, on the rim of its glow, was not taken");
        Assert.Equal(1, GamePlay.targetCount);
    }
}
