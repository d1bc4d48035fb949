/*
 * Builds the monster's body geometry, with separate meshes on a bone for skin, armour and trousers
 * so that each can take its own material. Shapes carry no colour of their own: they are white and
 * tagged with a PartMesh region such as Light, Dark or Accent, and the look's textures supply the
 * rest. Coordinates are local to the bone, with +Z in front and limbs hanging down -Y. Skin and
 * armour methods for the same bone are sized against each other, so resizing one usually means
 * resizing its partner.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The monster's shapes per bone, split by material: skin, "hair" (armour, crest, tusks) and
/// trousers. Colours come from the look's textures, so the meshes are the same for every monster.
/// </summary>
internal static class MonsterParts
{
    /// <summary>
    /// White vertex colour leaves the texture's own colours untinted.
    /// </summary>
    private static readonly Colour W = Colour.White;

    /// <summary>
    /// The belt block's front is at z = 0.83 / 2 = 0.415. The buckle reaches 0.45 and the two loops
    /// 0.43, so they layer visibly instead of sharing a face.
    /// </summary>
    public static PartMesh HipsPant() =>
        new PartMesh()
            .Box(new Vector3(0, -0.05f, -0.02f), new Vector3(1.0f, 0.52f, 0.72f), W, 0.08f)
            .Box(new Vector3(0, -0.08f, -0.37f), new Vector3(0.7f, 0.36f, 0.05f), W, 0.02f, PartMesh.Light)
            .Box(new Vector3(0, 0.2f, 0), new Vector3(1.09f, 0.19f, 0.83f), W, 0.04f, PartMesh.Dark)
            .Box(new Vector3(0, 0.2f, 0.425f), new Vector3(0.22f, 0.15f, 0.05f), W, 0.02f, PartMesh.Accent)
            .Box(new Vector3(-0.32f, 0.2f, 0.41f), new Vector3(0.06f, 0.22f, 0.04f), W, 0f, PartMesh.Dark)
            .Box(new Vector3(0.32f, 0.2f, 0.41f), new Vector3(0.06f, 0.22f, 0.04f), W, 0f, PartMesh.Dark);

    /// <summary>
    /// A torso that widens from 1.0 to 1.62 carries a trapezius block and two shoulder balls, which
    /// fill the corners where the arms join.
    /// </summary>
    public static PartMesh SpineSkin()
    {
        var m = new PartMesh()
            .Tapered(Vector3.Zero, new Vector2(1.0f, 0.72f), new Vector2(1.62f, 0.88f), 1.1f, W)
            .Box(new Vector3(0, 1.08f, -0.08f), new Vector3(1.0f, 0.34f, 0.62f), W, 0.1f)
            .Ball(new Vector3(-0.72f, 0.96f, -0.02f), new Vector3(0.36f, 0.34f, 0.38f), W)
            .Ball(new Vector3(0.72f, 0.96f, -0.02f), new Vector3(0.36f, 0.34f, 0.38f), W);
        // Placed sets a shape built around its own origin at a position with a rotation in
        // degrees. Using x in the angle mirrors the tilt: 0.3 * 14 = 4.2 on one side and -4.2 on
        // the other.
        foreach (float x in new[] { -0.3f, 0.3f })
            m.Placed(new Vector3(x, 0.78f, 0.42f), new Vector3(-8f, 0, x * 14f), p => p.Box(Vector3.Zero, new Vector3(0.58f, 0.44f, 0.2f), W, 0.06f, PartMesh.Light));
        // Two columns of three abdominal blocks, at heights 0.2, 0.36 and 0.52. Rows are 0.16
        // apart and blocks 0.14 tall, leaving 2 cm grooves.
        foreach (float x in new[] { -0.12f, 0.12f })
            for (int r = 0; r < 3; r++)
                m.Box(new Vector3(x, 0.2f + r * 0.16f, 0.37f - r * 0.015f), new Vector3(0.22f, 0.14f, 0.14f), W, 0.025f, PartMesh.Light);
        // Glowing cracks laid along the chest and flanks.
        m.Placed(new Vector3(-0.42f, 0.46f, 0.4f), new Vector3(0, 0, 28), p => p.Box(Vector3.Zero, new Vector3(0.04f, 0.34f, 0.03f), W, 0f, PartMesh.Accent));
        m.Placed(new Vector3(0.46f, 0.5f, 0.4f), new Vector3(0, 0, -34), p => p.Box(Vector3.Zero, new Vector3(0.04f, 0.3f, 0.03f), W, 0f, PartMesh.Accent));
        // The 90 degree turn lays the upright strip flat across the upper chest.
        m.Placed(new Vector3(0, 0.95f, 0.44f), new Vector3(0, 0, 90), p => p.Box(Vector3.Zero, new Vector3(0.035f, 0.22f, 0.03f), W, 0f, PartMesh.Accent));
        return m;
    }

    /// <summary>A harness strap across the chest and spikes down the back.</summary>
    public static PartMesh SpineHair()
    {
        // One tilted box passes right through the torso and makes the strap on both chest and
        // back. At height 0.62 the torso is about 0.81 deep and the strap 0.86, so roughly 2.5 cm
        // shows on each side; a thicker torso would swallow it.
        var m = new PartMesh()
            .Placed(new Vector3(0, 0.62f, 0.0f), new Vector3(0, 0, 38), p => p.Box(Vector3.Zero, new Vector3(0.16f, 1.45f, 0.86f), W, 0.03f, PartMesh.Light));
        // Spikes sit at heights 1.12, 0.86 and 0.6, moving slightly forward on the way down
        // because the back tapers towards the waist.
        for (int i = 0; i < 3; i++)
            m.Placed(new Vector3(0, 1.12f - i * 0.26f, -0.42f + i * 0.03f), new Vector3(-55, 0, 0), p => p.Tapered(Vector3.Zero, new Vector2(0.16f, 0.16f), new Vector2(0.02f, 0.02f), 0.26f, W, PartMesh.Accent));
        return m;
    }

    public static PartMesh NeckSkin() => new PartMesh().Box(new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.3f, 0.45f), W, 0.08f);

    /// <summary>
    /// The brow spans z 0.26 to 0.4 and so overhangs the eyes, which EyeGlow places at about 0.35.
    /// The last box is the jaw, pitched 22 degrees.
    /// </summary>
    public static PartMesh HeadSkin() =>
        new PartMesh()
            .Box(new Vector3(0, 0.2f, 0.1f), new Vector3(0.52f, 0.46f, 0.5f), W, 0.1f)
            .Box(new Vector3(0, 0.33f, 0.33f), new Vector3(0.56f, 0.12f, 0.14f), W, 0.03f, PartMesh.Dark)
            .Box(new Vector3(0, 0.14f, 0.37f), new Vector3(0.16f, 0.12f, 0.1f), W, 0.03f, PartMesh.Light)
            .Box(new Vector3(0, 0.06f, 0.29f), new Vector3(0.4f, 0.08f, 0.08f), W, 0f, PartMesh.Accent)
            .Placed(new Vector3(0, 0.02f, 0.12f), new Vector3(22, 0, 0), p => p.Box(new Vector3(0, -0.04f, 0.1f), new Vector3(0.5f, 0.16f, 0.42f), W, 0.05f));

    /// <summary>Tusks, a crest of spikes and the ears' studs.</summary>
    public static PartMesh HeadHair()
    {
        var m = new PartMesh();
        // The factor -60 leans the tusks by about 10 degrees in opposite directions.
        foreach (float x in new[] { -0.17f, 0.17f })
            m.Placed(new Vector3(x, 0.02f, 0.36f), new Vector3(-12, 0, x * -60f), p => p.Tapered(Vector3.Zero, new Vector2(0.07f, 0.06f), new Vector2(0.015f, 0.015f), 0.16f, W, PartMesh.Light));
        // The crest runs from front to back, each spike lower, shorter and more tilted: from 0.2
        // tall at -20 degrees to 0.14 at -56. The lambda reads i, which a for loop shares between
        // passes, so it has to run before the next pass for each spike to keep its own height.
        for (int i = 0; i < 4; i++)
            m.Placed(new Vector3(0, 0.42f - i * 0.02f, 0.2f - i * 0.13f), new Vector3(-20 - i * 12, 0, 0), p => p.Tapered(Vector3.Zero, new Vector2(0.1f, 0.14f), new Vector2(0.02f, 0.03f), 0.2f - i * 0.02f, W, PartMesh.Accent));
        return m;
    }

    /// <summary>
    /// Kept apart from HeadSkin so the eyes can have their own material. They span z 0.342 to
    /// 0.362, just breaking the head's front at 0.35.
    /// </summary>
    public static PartMesh EyeGlow() =>
        new PartMesh()
            .Box(new Vector3(-0.12f, 0.255f, 0.352f), new Vector3(0.1f, 0.05f, 0.02f), W)
            .Box(new Vector3(0.12f, 0.255f, 0.352f), new Vector3(0.1f, 0.05f, 0.02f), W);

    public static PartMesh UpperArmSkin() => new PartMesh().Limb(0.3f, 0.25f, 0.78f, W);

    /// <summary>The shoulder dome with its trim ring and two lames round the upper arm.</summary>
    public static PartMesh UpperArmHair() =>
        new PartMesh()
            .Lathe(new Vector3(0, -0.08f, 0), [new(0.43f, 0f), new(0.4f, 0.14f), new(0.3f, 0.28f), new(0.14f, 0.36f), new(0f, 0.39f)], 8, W)
            .Cylinder(new Vector3(0, -0.11f, 0), 0.45f, 0.45f, 0.06f, W, PartMesh.Dark, 8)
            .Cylinder(new Vector3(0, -0.25f, 0), 0.33f, 0.36f, 0.1f, W, PartMesh.Base, 8)
            .Cylinder(new Vector3(0, -0.37f, 0), 0.3f, 0.33f, 0.09f, W, PartMesh.Light, 8);

    /// <summary>
    /// Unlike a human forearm this one thickens towards the wrist, from 0.27 to 0.34; the bracer in
    /// ForearmHair flares the same way to stay outside it.
    /// </summary>
    public static PartMesh ForearmSkin() => new PartMesh().Limb(0.27f, 0.34f, 0.74f, W);

    /// <summary>The bracer over most of the forearm, with end bands and a ridge plate.</summary>
    public static PartMesh ForearmHair() =>
        new PartMesh()
            .Cylinder(new Vector3(0, -0.7f, 0), 0.385f, 0.32f, 0.54f, W, PartMesh.Base, 8)
            .Cylinder(new Vector3(0, -0.72f, 0), 0.4f, 0.4f, 0.07f, W, PartMesh.Light, 8)
            .Cylinder(new Vector3(0, -0.2f, 0), 0.335f, 0.335f, 0.06f, W, PartMesh.Light, 8)
            .Box(new Vector3(0, -0.45f, -0.37f), new Vector3(0.12f, 0.44f, 0.08f), W, 0.02f, PartMesh.Dark);

    public static PartMesh HandSkin()
    {
        var m = new PartMesh().Box(new Vector3(0, -0.24f, 0.04f), new Vector3(0.52f, 0.5f, 0.5f), W, 0.08f);
        // Finger blocks are centred at -0.18, -0.06, 0.06 and 0.18. Being symmetric about x = 0,
        // the hand suits either side.
        for (int i = 0; i < 4; i++)
            m.Box(new Vector3(-0.18f + i * 0.12f, -0.4f, 0.3f), new Vector3(0.11f, 0.12f, 0.1f), W, 0.02f, PartMesh.Light);
        m.Box(new Vector3(0, -0.2f, 0.32f), new Vector3(0.12f, 0.16f, 0.08f), W, 0.02f, PartMesh.Light);
        return m;
    }

    /// <summary>The bar over the knuckles.</summary>
    public static PartMesh HandHair() => new PartMesh().Box(new Vector3(0, -0.3f, 0.3f), new Vector3(0.54f, 0.08f, 0.1f), W, 0.02f, PartMesh.Base);

    /// <summary>
    /// The stripe is on both the inner and outer side, so the same mesh works for left and right
    /// legs.
    /// </summary>
    public static PartMesh ThighPant() =>
        new PartMesh()
            .Limb(0.32f, 0.29f, 0.64f, W)
            .Box(new Vector3(0.29f, -0.3f, 0), new Vector3(0.03f, 0.5f, 0.06f), W, 0f, PartMesh.Dark)
            .Box(new Vector3(-0.29f, -0.3f, 0), new Vector3(0.03f, 0.5f, 0.06f), W, 0f, PartMesh.Dark);

    /// <summary>
    /// Pads cover the front and back of the upper shin, and the cuff's 0.285 radius clears the
    /// leg's 0.255 end.
    /// </summary>
    public static PartMesh ShinPant() =>
        new PartMesh()
            .Limb(0.29f, 0.255f, 0.6f, W)
            .Box(new Vector3(0, -0.04f, 0.26f), new Vector3(0.42f, 0.44f, 0.1f), W, 0.04f, PartMesh.Light)
            .Box(new Vector3(0, -0.06f, -0.24f), new Vector3(0.36f, 0.36f, 0.08f), W, 0.03f, PartMesh.Light)
            .Cylinder(new Vector3(0, -0.62f, 0), 0.285f, 0.285f, 0.16f, W, PartMesh.Light, 8);

    public static PartMesh FootSkin()
    {
        var m = new PartMesh().Box(new Vector3(0, -0.08f, 0.12f), new Vector3(0.44f, 0.24f, 0.62f), W, 0.06f);
        // Toes reach z = 0.53, 10 cm beyond the foot block, and their undersides at -0.19 stay 1
        // cm above its sole at -0.2, so the block alone carries the ground contact.
        for (int i = 0; i < 3; i++)
            m.Box(new Vector3(-0.14f + i * 0.14f, -0.13f, 0.46f), new Vector3(0.12f, 0.12f, 0.14f), W, 0.03f, PartMesh.Light);
        return m;
    }
}
