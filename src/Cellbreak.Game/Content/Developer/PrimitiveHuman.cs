/*
 * Assembles a jointed figure as a tree of objects. Build makes the root, Bone adds the empty
 * objects that act as joints, and Part hangs the visible meshes on those joints as children, so
 * turning a joint carries its meshes and the whole branch below it. The skeleton is the same for
 * both looks; the outfit changes the tag, the colours and the accessories. Meshes belong to the
 * builder instance and materials are cached in it by colour, so figures share them when they come
 * from the same instance.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// Builds ~1.85 m humans from primitive parts on named bones (Hips, Spine, Neck, Head, the arms'
/// UpperArm / Forearm / Hand and the legs' Thigh / Shin / Foot, Left and Right), feet at y = 0,
/// facing +Z. One builder shares its meshes and materials between every human it makes, so the
/// renderer draws each kind of part for all of them at once.
/// </summary>
internal sealed class PrimitiveHuman
{
    /// <summary>
    /// These sizes are tied to the joint offsets in Build: the torso's height of 0.5 is the neck's
    /// offset, the neck's 0.1 is the head's, and the limb lengths 0.29, 0.27, 0.44 and 0.43 return
    /// as the drops to elbow, wrist, knee and ankle. Change one without the other and the figure
    /// shows gaps or overlaps.
    /// </summary>
    private readonly Mesh pelvis = MeshBuilder.BevelledBox(new Vector3(0.34f, 0.2f, 0.22f), 0.03f, "Pelvis");
    private readonly Mesh torso = MeshBuilder.TaperedBox(new Vector2(0.35f, 0.23f), new Vector2(0.47f, 0.25f), 0.5f, "Torso");
    private readonly Mesh neck = MeshBuilder.Cylinder(0.06f, 0.06f, 0.1f, 6, "Neck");
    private readonly Mesh head = MeshBuilder.BevelledBox(new Vector3(0.25f, 0.27f, 0.26f), 0.055f, "Head");
    private readonly Mesh upperArm = Limb(0.064f, 0.056f, 0.29f, "UpperArm");
    private readonly Mesh forearm = Limb(0.056f, 0.048f, 0.27f, "Forearm");
    private readonly Mesh fist = MeshBuilder.BevelledBox(new Vector3(0.1f, 0.11f, 0.105f), 0.025f, "Fist");
    private readonly Mesh thigh = Limb(0.088f, 0.075f, 0.44f, "Thigh");
    private readonly Mesh shin = Limb(0.072f, 0.056f, 0.43f, "Shin");
    private readonly Mesh foot = MeshBuilder.BevelledBox(new Vector3(0.125f, 0.09f, 0.27f), 0.03f, "Foot");
    private readonly Mesh hair = MeshBuilder.BevelledBox(new Vector3(0.27f, 0.1f, 0.28f), 0.04f, "Hair");
    private readonly Mesh cap = MeshBuilder.BevelledBox(new Vector3(0.28f, 0.09f, 0.29f), 0.03f, "Cap");
    private readonly Mesh visor = MeshBuilder.Box(new Vector3(0.26f, 0.025f, 0.12f), "Visor");
    private readonly Mesh eye = MeshBuilder.Box(new Vector3(0.035f, 0.04f, 0.012f), "Eye");
    private readonly Mesh collar = MeshBuilder.Box(new Vector3(0.22f, 0.05f, 0.2f), "Collar");
    private readonly Mesh belt = MeshBuilder.Box(new Vector3(0.37f, 0.06f, 0.25f), "Belt");
    private readonly Mesh badge = MeshBuilder.Box(new Vector3(0.06f, 0.07f, 0.02f), "Badge");
    private readonly Mesh patch = MeshBuilder.Box(new Vector3(0.2f, 0.14f, 0.012f), "Patch");
    /// <summary>
    /// Filled on demand by MaterialFor and kept as long as the builder. Altering a material in here
    /// recolours the parts of that colour on all figures already built.
    /// </summary>
    private readonly Dictionary<Colour, Material> materials = [];

    public SceneObject Build(GameEngine engine, string name, HumanOutfit outfit, Vector3 position, float yawDegrees, Colour skin)
    {
        // Anything that is not Prisoner is built as a guard, so a new outfit value would get the
        // guard's look and the "Enemy" tag.
        bool prisoner = outfit == HumanOutfit.Prisoner;
        var top = prisoner ? DevPalette.Jumpsuit : DevPalette.GuardShirt;
        var bottom = prisoner ? DevPalette.Jumpsuit : DevPalette.GuardTrousers;
        var sleeve = prisoner ? DevPalette.Jumpsuit : DevPalette.GuardShirt;

        var root = engine.CreateObject(name);
        root.Tag = prisoner ? "Player" : "Enemy";
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0, yawDegrees, 0);
        root.AddComponent<BlobShadow>().Radius = 0.42f;

        // Joint heights add up from the feet: hips 0.95, spine 1.01, neck 1.51, head 1.61.
        var hips = Bone(root, "Hips", new Vector3(0, 0.95f, 0));
        Part(hips, pelvis, bottom, Vector3.Zero);
        if (!prisoner) Part(hips, belt, DevPalette.Belt, new Vector3(0, 0.08f, 0));
        var spine = Bone(hips, "Spine", new Vector3(0, 0.06f, 0));
        Part(spine, torso, top, Vector3.Zero);
        // The figure faces +Z, so the patch at z = -0.13 sits on the back and the badge at +0.13
        // on the chest. Both lie just beyond half the torso's greatest depth, 0.125, and so are
        // not buried in it.
        if (prisoner) Part(spine, patch, DevPalette.Collar, new Vector3(0, 0.3f, -0.13f));
        else Part(spine, badge, DevPalette.Badge, new Vector3(-0.1f, 0.36f, 0.13f));
        var neckBone = Bone(spine, "Neck", new Vector3(0, 0.5f, 0));
        Part(neckBone, neck, skin, Vector3.Zero);
        if (prisoner) Part(neckBone, collar, DevPalette.Collar, new Vector3(0, 0.01f, 0));
        var headBone = Bone(neckBone, "Head", new Vector3(0, 0.1f, 0));
        // Half the head's height of 0.27, which rests its underside on the joint so that it nods
        // from the neck.
        Part(headBone, head, skin, new Vector3(0, 0.135f, 0));
        Part(headBone, eye, DevPalette.Eyes, new Vector3(-0.055f, 0.15f, 0.131f));
        Part(headBone, eye, DevPalette.Eyes, new Vector3(0.055f, 0.15f, 0.131f));
        if (prisoner) Part(headBone, hair, DevPalette.Hair, new Vector3(0, 0.25f, -0.01f));
        else
        {
            Part(headBone, cap, DevPalette.GuardCap, new Vector3(0, 0.28f, 0));
            Part(headBone, visor, DevPalette.Belt, new Vector3(0, 0.24f, 0.17f));
        }

        // Left is -X and right is +X. Arms hang from the spine and lean with it, while legs hang
        // from the hips and stay put when the spine bends. Down a leg the joints lie at 0.93, 0.49
        // and 0.06 m.
        foreach (var (side, sx) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upper = Bone(spine, side + "UpperArm", new Vector3(sx * 0.235f, 0.45f, 0));
            Part(upper, upperArm, sleeve, Vector3.Zero);
            var lower = Bone(upper, side + "Forearm", new Vector3(0, -0.29f, 0));
            // Guards have short sleeves: the upper arm takes the shirt's colour, the forearm the
            // skin's.
            Part(lower, forearm, prisoner ? sleeve : skin, Vector3.Zero);
            var hand = Bone(lower, side + "Hand", new Vector3(0, -0.27f, 0));
            Part(hand, fist, skin, new Vector3(0, -0.05f, 0));

            var thighBone = Bone(hips, side + "Thigh", new Vector3(sx * 0.1f, -0.02f, 0));
            Part(thighBone, thigh, bottom, Vector3.Zero);
            var shinBone = Bone(thighBone, side + "Shin", new Vector3(0, -0.44f, 0));
            Part(shinBone, shin, bottom, Vector3.Zero);
            var footBone = Bone(shinBone, side + "Foot", new Vector3(0, -0.43f, 0));
            Part(footBone, foot, DevPalette.Shoes, new Vector3(0, -0.04f, 0.06f));
        }
        return root;
    }

    private static SceneObject Bone(SceneObject parent, string name, Vector3 local)
    {
        var bone = parent.AddChild(name);
        bone.Transform.LocalPosition = local;
        return bone;
    }

    private void Part(SceneObject bone, Mesh mesh, Colour colour, Vector3 offset)
    {
        // The name joins bone and mesh, as in "HeadCap", so a part does not take the bare name of
        // a bone, by which SwayingRig looks bones up. Names can repeat: both eyes are "HeadEye".
        var part = bone.AddChild(bone.Name + mesh.Name);
        part.Transform.LocalPosition = offset;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = MaterialFor(colour);
    }

    private Material MaterialFor(Colour colour)
    {
        // Keyed by colour alone, so unrelated parts share a material when their colours match, as
        // the guard's belt and cap visor do.
        if (!materials.TryGetValue(colour, out var m))
        {
            m = new Material("Human " + colour, colour) { Rim = 0.8f };
            materials[colour] = m;
        }
        return m;
    }

    /// <summary>A limb hangs down from its joint.</summary>
    private static Mesh Limb(float radiusTop, float radiusBottom, float length, string name)
    {
        var b = new MeshBuilder();
        // Built upward from y = -length, which is why the bottom radius comes first. The mesh's
        // origin ends at the top of the limb, so turning the bone swings it from the shoulder or
        // knee and not about its middle.
        b.AddCapsule(new Vector3(0, -length, 0), radiusBottom, radiusTop, length, 7, 1);
        return b.Build(name);
    }
}
