/*
 * Builds the geometry of each human bone, with its colours baked into the vertices. Coordinates
 * are local to the bone's joint: +Z is the front, limbs hang down -Y, and the torso and head rise
 * along +Y. HumanRig calls these methods when its cache lacks a mesh for an outfit, skin and bone,
 * so a result may depend on nothing beyond those three. Limb lengths must agree with the joint
 * offsets in HumanRig, or gaps open between neighbouring bones.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>The shapes on each bone of a human, by outfit: the art direction's proportions in metres.</summary>
internal static class HumanParts
{
    /// <summary>
    /// The prisoner leaves with the plain pelvis block; everything after the early return is
    /// uniform equipment.
    /// </summary>
    public static PartMesh Hips(HumanOutfit outfit, HumanPalette p)
    {
        var m = new PartMesh().Box(new Vector3(0, -0.04f, 0), new Vector3(0.34f, 0.22f, 0.22f), p.Bottom, 0.03f);
        if (outfit == HumanOutfit.Prisoner) return m;
        m.Box(new Vector3(0, 0.045f, 0), new Vector3(0.36f, 0.06f, 0.235f), HumanPalette.Belt);
        // The soldier's buckle takes a literal equal to his palette's Accent, while guard and
        // police buckles use Trim.
        var buckle = outfit == HumanOutfit.Soldier ? Colour.Hex("#6E7E48") : p.Trim;
        // The belt's front is at z = 0.235 / 2 = 0.1175. Centred at 0.12 and 0.012 thick, the
        // buckle reaches 0.126 and so stands about 8 mm proud; level faces would flicker.
        m.Box(new Vector3(0, 0.045f, 0.12f), new Vector3(0.06f, 0.045f, 0.012f), buckle);
        if (outfit != HumanOutfit.Soldier) m.Box(new Vector3(0.15f, 0.0f, 0.06f), new Vector3(0.05f, 0.1f, 0.07f), HumanPalette.Belt, 0.012f);
        return m;
    }

    /// <summary>
    /// The torso widens from 0.35 at the waist to 0.47 at the shoulders over 0.54 m, which puts its
    /// top just above the neck joint that HumanRig sets at 0.53.
    /// </summary>
    public static PartMesh Spine(HumanOutfit outfit, HumanPalette p, Colour skin)
    {
        var m = new PartMesh().Tapered(Vector3.Zero, new Vector2(0.35f, 0.23f), new Vector2(0.47f, 0.23f), 0.54f, p.Top);
        // Shoulder caps round off the torso's top corners.
        m.Box(new Vector3(0, 0.5f, 0), new Vector3(0.44f, 0.08f, 0.21f), p.Top, 0.035f);
        // The torso's front lies at z = 0.23 / 2 = 0.115, and flat chest details are centred close
        // to it so they are partly sunk and partly raised. The prisoner's strip, for example,
        // spans 0.114 to 0.122. Moving the torso depth means moving these too. With no default
        // case, an undeclared outfit keeps a bare torso.
        switch (outfit)
        {
            case HumanOutfit.Prisoner:
                m.Box(new Vector3(0, 0.535f, 0.0f), new Vector3(0.2f, 0.05f, 0.2f), p.Trim);
                m.Box(new Vector3(0, 0.47f, 0.116f), new Vector3(0.09f, 0.09f, 0.01f), skin);
                m.Box(new Vector3(0, 0.3f, 0.118f), new Vector3(0.02f, 0.36f, 0.008f), p.Accent);
                break;
            case HumanOutfit.Guard:
                m.Box(new Vector3(-0.11f, 0.4f, 0.118f), new Vector3(0.06f, 0.07f, 0.02f), p.Trim);
                m.Box(new Vector3(0.11f, 0.4f, 0.118f), new Vector3(0.09f, 0.07f, 0.012f), p.Accent);
                m.Box(new Vector3(0.15f, 0.47f, 0.11f), new Vector3(0.05f, 0.09f, 0.035f), HumanPalette.Belt, 0.01f);
                m.Box(new Vector3(0, 0.53f, 0.04f), new Vector3(0.2f, 0.05f, 0.17f), p.Top);
                break;
            case HumanOutfit.Police:
                m.Box(new Vector3(-0.11f, 0.4f, 0.118f), new Vector3(0.06f, 0.07f, 0.02f), p.Trim);
                m.Box(new Vector3(0, 0.34f, 0.117f), new Vector3(0.045f, 0.2f, 0.01f), Colour.Hex("#0E1424"));
                m.Box(new Vector3(0, 0.47f, 0.114f), new Vector3(0.1f, 0.06f, 0.01f), Colour.Hex("#DDE3EE"));
                m.Box(new Vector3(0.16f, 0.2f, 0.115f), new Vector3(0.07f, 0.06f, 0.012f), p.Accent);
                break;
            case HumanOutfit.Soldier:
                // The vest is 0.28 deep, so its front is at z = 0.14, ahead of the torso's 0.115.
                m.Tapered(new Vector3(0, 0.12f, 0), new Vector2(0.4f, 0.28f), new Vector2(0.48f, 0.28f), 0.36f, p.Trim);
                // Three pouches, 0.09 wide and 0.12 apart, leave 3 cm gaps. Each spans z 0.13 to
                // 0.17, so 1 cm is buried in the vest and 3 cm shows.
                foreach (float x in new[] { -0.12f, 0f, 0.12f })
                    m.Box(new Vector3(x, 0.22f, 0.15f), new Vector3(0.09f, 0.1f, 0.04f), Colour.Hex("#34402A"), 0.01f);
                m.Box(new Vector3(0, 0.53f, 0.0f), new Vector3(0.22f, 0.05f, 0.2f), p.Top);
                break;
        }
        return m;
    }

    public static PartMesh Neck(HumanOutfit outfit, HumanPalette p, Colour skin) =>
        new PartMesh().Cylinder(new Vector3(0, -0.03f, 0), 0.06f, 0.058f, 0.14f, skin, sides: 6);

    public static PartMesh Head(HumanOutfit outfit, HumanPalette p, Colour skin)
    {
        // Ears and nose use a slightly darker skin so they stand out from the face without a
        // texture.
        var shade = skin * 0.88f;
        var m = new PartMesh().Box(new Vector3(0, 0.135f, 0.01f), new Vector3(0.25f, 0.27f, 0.26f), skin, 0.055f);
        // One pass per side of the face, with x giving the mirrored eye, brow and ear.
        foreach (float x in new[] { -0.055f, 0.055f })
        {
            m.Box(new Vector3(x, 0.15f, 0.141f), new Vector3(0.035f, 0.045f, 0.012f), HumanPalette.Eyes);
            m.Box(new Vector3(x, 0.197f, 0.14f), new Vector3(0.07f, 0.018f, 0.02f), HumanPalette.Hair);
            // The ear reuses the eye offset: 0.055 * 2.35 is about 0.129, just outside the head's
            // half width of 0.125.
            m.Box(new Vector3(x * 2.35f, 0.13f, 0.0f), new Vector3(0.025f, 0.065f, 0.05f), shade, 0.008f);
        }
        m.Box(new Vector3(0, 0.112f, 0.15f), new Vector3(0.04f, 0.055f, 0.035f), shade, 0.008f);
        m.Box(new Vector3(0, 0.06f, 0.141f), new Vector3(0.07f, 0.012f, 0.01f), skin * 0.6f);
        // Hair or headgear is made a little larger than the 0.25 by 0.26 head so that the skin
        // does not poke through. The prisoner's hair, at 0.27 wide, clears it by 1 cm on each
        // side.
        switch (outfit)
        {
            case HumanOutfit.Prisoner:
                m.Box(new Vector3(0, 0.262f, -0.005f), new Vector3(0.27f, 0.09f, 0.28f), HumanPalette.Hair, 0.035f);
                m.Box(new Vector3(0, 0.18f, -0.12f), new Vector3(0.262f, 0.16f, 0.05f), HumanPalette.Hair, 0.02f);
                break;
            case HumanOutfit.Guard:
                m.Box(new Vector3(0, 0.285f, 0), new Vector3(0.27f, 0.085f, 0.28f), p.Headgear, 0.03f);
                // The peak spans z 0.12 to 0.22; the face ends at 0.14, so 8 cm sticks out and the
                // rest is anchored under the cap.
                m.Box(new Vector3(0, 0.252f, 0.17f), new Vector3(0.24f, 0.02f, 0.1f), Colour.Hex("#111116"));
                m.Box(new Vector3(0, 0.29f, 0.141f), new Vector3(0.05f, 0.04f, 0.01f), p.Trim);
                break;
            case HumanOutfit.Police:
                m.Box(new Vector3(0, 0.258f, 0), new Vector3(0.27f, 0.05f, 0.28f), Colour.Hex("#0E1424"));
                m.Box(new Vector3(0, 0.31f, -0.005f), new Vector3(0.31f, 0.07f, 0.32f), p.Headgear, 0.025f);
                m.Box(new Vector3(0, 0.243f, 0.18f), new Vector3(0.24f, 0.02f, 0.11f), Colour.Hex("#0A0A0E"));
                m.Box(new Vector3(0, 0.3f, 0.162f), new Vector3(0.05f, 0.045f, 0.012f), p.Trim);
                break;
            case HumanOutfit.Soldier:
                // The profile pairs are radius and height above the start point. The last radius
                // is 0, which closes the dome at 0.2 + 0.17 = 0.37.
                m.Lathe(new Vector3(0, 0.2f, 0.005f), [new(0.178f, 0f), new(0.172f, 0.06f), new(0.14f, 0.12f), new(0.07f, 0.16f), new(0f, 0.17f)], 8, p.Headgear);
                // The rim's radius of 0.185 exceeds the dome's 0.178, so it hides the open lower
                // edge.
                m.Cylinder(new Vector3(0, 0.195f, 0.005f), 0.185f, 0.185f, 0.025f, p.Trim, sides: 8);
                break;
        }
        return m;
    }

    /// <summary>
    /// The ball fills the shoulder so that a raised arm shows no gap. The limb's 0.29 length equals
    /// the forearm's joint offset in HumanRig.
    /// </summary>
    public static PartMesh UpperArm(HumanPalette p) =>
        new PartMesh().Ball(new Vector3(0, -0.02f, 0), new Vector3(0.075f, 0.07f, 0.075f), p.Sleeve).Limb(0.064f, 0.056f, 0.29f, p.Sleeve);

    public static PartMesh Forearm(HumanOutfit outfit, HumanPalette p, Colour skin)
    {
        var m = new PartMesh().Limb(0.056f, 0.048f, 0.27f, p.Sleeve);
        // A cuff band where the sleeve ends at the wrist.
        m.Cylinder(new Vector3(0, -0.25f, 0), 0.054f, 0.054f, 0.03f, outfit == HumanOutfit.Prisoner ? p.Accent : p.Sleeve * 0.8f, sides: 7);
        return m;
    }

    /// <summary>
    /// The shape is symmetric about x = 0, which lets HumanRig use one cached mesh for both hands.
    /// </summary>
    public static PartMesh Hand(Colour skin) =>
        new PartMesh().Box(new Vector3(0, -0.05f, 0.01f), new Vector3(0.1f, 0.11f, 0.105f), skin, 0.025f)
            .Box(new Vector3(0, -0.03f, 0.065f), new Vector3(0.03f, 0.06f, 0.03f), skin * 0.92f, 0.008f);

    public static PartMesh Thigh(HumanPalette p) => new PartMesh().Limb(0.088f, 0.075f, 0.44f, p.Bottom);

    public static PartMesh Shin(HumanOutfit outfit, HumanPalette p)
    {
        var m = new PartMesh().Limb(0.072f, 0.056f, 0.43f, p.Bottom);
        // Soldiers get a tall boot shaft in the shoe colour; the others get a narrow trouser hem,
        // in the accent colour for the prisoner.
        if (outfit == HumanOutfit.Soldier) m.Cylinder(new Vector3(0, -0.43f, 0), 0.068f, 0.074f, 0.16f, p.Shoes, sides: 7);
        else m.Cylinder(new Vector3(0, -0.4f, 0), 0.06f, 0.062f, 0.04f, outfit == HumanOutfit.Prisoner ? p.Accent : p.Bottom * 0.85f, sides: 7);
        return m;
    }

    /// <summary>
    /// The sole's underside is at -0.078 - 0.0075 = -0.0855. With straight legs the ankle stands at
    /// 0.955 - 0.44 - 0.43 = 0.085 in HumanRig, so the sole meets the ground; changing a leg length
    /// means changing this or the hip height.
    /// </summary>
    public static PartMesh Foot(HumanOutfit outfit, HumanPalette p) =>
        new PartMesh().Box(new Vector3(0, -0.04f, 0.055f), new Vector3(0.125f, 0.09f, 0.27f), p.Shoes, 0.03f)
            .Box(new Vector3(0, -0.078f, 0.055f), new Vector3(0.13f, 0.015f, 0.275f), p.Shoes * 0.6f);
}
