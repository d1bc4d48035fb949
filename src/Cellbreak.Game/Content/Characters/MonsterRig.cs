/*
 * Builds a monster as a tree of bones under a "BodyMesh" child, hung from the hips: spine, neck
 * and head upwards, an arm and a leg chain per side. Each bone carries one mesh in the wardrobe's
 * skin or trouser material, while armour and eyes are extra children that follow their bone.
 * Meshes come from a table filled on the first build and reused afterwards, so a new monster costs
 * only scene objects. Materials belong to the wardrobe passed in, so monsters built from the same
 * wardrobe change look together.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The ~2.9 m monster rig: the same sixteen bones as a human, on bent legs, with the skin, the
/// armour ("hair") and the trousers in the wardrobe's three materials. Meshes are shared by every
/// monster; only the materials differ.
/// </summary>
internal static class MonsterRig
{
    /// <summary>
    /// Lazy runs BuildMeshes once, even when several threads ask first; if it throws, the same
    /// exception returns on each later access.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Mesh>> Meshes = new(BuildMeshes);

    public static SceneObject Build(SceneObject root, MonsterWardrobe w)
    {
        var m = Meshes.Value;
        var skin = w.playerMaterial;
        var hair = w.PlayerHairMaterial;
        var pant = w.PlayerPantMaterial;

        var body = root.AddChild("BodyMesh");
        var hips = HumanRig.Bone(body, Bones.Hips, RigMeasure.Monster.HipsRest, m["HipsPant"], pant);
        var spine = HumanRig.Bone(hips, Bones.Spine, new Vector3(0, 0.25f, 0), m["SpineSkin"], skin);
        Extra(spine, "Harness", m["SpineHair"], hair);
        var neck = HumanRig.Bone(spine, Bones.Neck, new Vector3(0, 1.02f, 0.2f), m["NeckSkin"], skin);
        var head = HumanRig.Bone(neck, Bones.Head, new Vector3(0, 0.12f, 0.16f), m["HeadSkin"], skin);
        Extra(head, "Crest", m["HeadHair"], hair);
        // Extra has just added the renderer, so the null-forgiving lookup finds it.
        Extra(head, "Eyes", m["EyeGlow"], w.Eyes).GetComponent<MeshRenderer>()!.CastShadows = false;

        // Both sides use the same meshes; only the sign in x mirrors the joint positions, so a
        // part has to look right on either side. The side's name prefixes each bone, giving
        // "LeftUpperArm" and "RightUpperArm".
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            string s = side.ToString();
            float x = side.Sign();
            var upper = HumanRig.Bone(spine, s + "UpperArm", new Vector3(x * 0.9f, 0.92f, -0.02f), m["UpperArmSkin"], skin);
            Extra(upper, s + "Pauldron", m["UpperArmHair"], hair);
            var fore = HumanRig.Bone(upper, s + "Forearm", new Vector3(0, -0.78f, 0), m["ForearmSkin"], skin);
            Extra(fore, s + "Bracer", m["ForearmHair"], hair);
            var hand = HumanRig.Bone(fore, s + "Hand", new Vector3(0, -0.74f, 0), m["HandSkin"], skin);
            Extra(hand, s + "KnuckleBar", m["HandHair"], hair);
            HumanRig.HitBox(hand, s + "HandHitBox", "hand", new Vector3(0, -0.3f, 0.2f));

            var thigh = HumanRig.Bone(hips, s + "Thigh", new Vector3(x * RigMeasure.Monster.HipWidth, -0.05f, 0), m["ThighPant"], pant);
            // PoseWriter.Foot solves the leg from the rig's thigh and shin lengths, so the drops
            // to the shin and foot joints should change together with those measures.
            var shin = HumanRig.Bone(thigh, s + "Shin", new Vector3(0, -0.64f, 0), m["ShinPant"], pant);
            var foot = HumanRig.Bone(shin, s + "Foot", new Vector3(0, -0.6f, 0), m["FootSkin"], skin);
            HumanRig.HitBox(foot, s + "FootHitBox", "foot", new Vector3(0, -0.08f, 0.3f));
        }
        // Drawn as one mesh per material: a few draws per monster instead of one per part.
        body.AddComponent<MergedBody>();
        return body;
    }

    private static SceneObject Extra(SceneObject bone, string name, Mesh mesh, Material material)
    {
        var part = bone.AddChild(name);
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return part;
    }

    private static Dictionary<string, Mesh> BuildMeshes()
    {
        // Names here are the keys Build looks up: a missing one throws there, and a duplicate
        // throws in ToDictionary.
        var parts = new (string Name, Func<PartMesh> Make)[]
        {
            ("HipsPant", MonsterParts.HipsPant), ("SpineSkin", MonsterParts.SpineSkin), ("SpineHair", MonsterParts.SpineHair),
            ("NeckSkin", MonsterParts.NeckSkin), ("HeadSkin", MonsterParts.HeadSkin), ("HeadHair", MonsterParts.HeadHair),
            ("EyeGlow", MonsterParts.EyeGlow), ("UpperArmSkin", MonsterParts.UpperArmSkin), ("UpperArmHair", MonsterParts.UpperArmHair),
            ("ForearmSkin", MonsterParts.ForearmSkin), ("ForearmHair", MonsterParts.ForearmHair), ("HandSkin", MonsterParts.HandSkin),
            ("HandHair", MonsterParts.HandHair), ("ThighPant", MonsterParts.ThighPant), ("ShinPant", MonsterParts.ShinPant),
            ("FootSkin", MonsterParts.FootSkin),
        };
        return parts.ToDictionary(p => p.Name, p => p.Make().Build("Monster" + p.Name));
    }
}
