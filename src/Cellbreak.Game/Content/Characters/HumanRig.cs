using System.Collections.Concurrent;
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The ~1.85 m human rig shared by the prisoner, guards, police and soldiers: sixteen bones under
/// a "BodyMesh" object, each carrying one merged low-poly mesh in vertex colours. Meshes are made
/// once per outfit, skin and bone and shared by every human, so the renderer draws each kind of
/// part for a whole crowd in one go.
/// </summary>
internal static class HumanRig
{
    private static readonly ConcurrentDictionary<(HumanOutfit, int, string), Mesh> Meshes = new();

    /// <summary>Every human part is coloured per vertex; one material serves them all.</summary>
    public static readonly Material Material = new("Human", Colour.White) { Rim = 0.8f };

    /// <summary>The white patch on the prisoner's back with his number.</summary>
    public static readonly Material NumberPatch = new("PrisonerNumber", Colour.White) { Rim = 0.5f, MainTexture = NumberTexture.Make("4127") };

    /// <summary>Builds the rig under <paramref name="root"/>; skin -1 is the prisoner's own skin, 0..3 the art direction's range.</summary>
    public static SceneObject Build(SceneObject root, HumanOutfit outfit, int skin)
    {
        var p = HumanPalette.For(outfit);
        var skinColour = skin < 0 ? HumanPalette.PrisonerSkin : HumanPalette.Skins[skin % HumanPalette.Skins.Length];
        Mesh M(string bone, Func<PartMesh> make) => Meshes.GetOrAdd((outfit, skin, bone), _ => make().Build($"{outfit}{bone}"));

        var body = root.AddChild("BodyMesh");
        var hips = Bone(body, Bones.Hips, new Vector3(0, 0.955f, 0), M("Hips", () => HumanParts.Hips(outfit, p)));
        var spine = Bone(hips, Bones.Spine, new Vector3(0, 0.03f, 0), M("Spine", () => HumanParts.Spine(outfit, p, skinColour)));
        if (outfit == HumanOutfit.Prisoner)
        {
            var patch = spine.AddChild("NumberPatch");
            patch.Transform.LocalPosition = new Vector3(0, 0.37f, -0.117f);
            var r = patch.AddComponent<MeshRenderer>();
            r.Mesh = PatchMesh;
            r.Material = NumberPatch;
        }
        var neck = Bone(spine, Bones.Neck, new Vector3(0, 0.53f, 0), M("Neck", () => HumanParts.Neck(outfit, p, skinColour)));
        Bone(neck, Bones.Head, new Vector3(0, 0.09f, 0), M("Head", () => HumanParts.Head(outfit, p, skinColour)));

        foreach (var side in new[] { Side.Left, Side.Right })
        {
            string s = side.ToString();
            float x = side.Sign();
            var upper = Bone(spine, s + "UpperArm", new Vector3(x * 0.235f, 0.47f, 0), M("UpperArm", () => HumanParts.UpperArm(p)));
            var fore = Bone(upper, s + "Forearm", new Vector3(0, -0.29f, 0), M("Forearm", () => HumanParts.Forearm(outfit, p, skinColour)));
            var hand = Bone(fore, s + "Hand", new Vector3(0, -0.27f, 0), M("Hand", () => HumanParts.Hand(skinColour)));
            HitBox(hand, s + "HandHitBox", "hand", new Vector3(0, -0.06f, 0.02f));

            var thigh = Bone(hips, s + "Thigh", new Vector3(x * 0.1f, 0, 0), M("Thigh", () => HumanParts.Thigh(p)));
            var shin = Bone(thigh, s + "Shin", new Vector3(0, -0.44f, 0), M("Shin", () => HumanParts.Shin(outfit, p)));
            var foot = Bone(shin, s + "Foot", new Vector3(0, -0.43f, 0), M("Foot", () => HumanParts.Foot(outfit, p)));
            HitBox(foot, s + "FootHitBox", "foot", new Vector3(0, -0.04f, 0.12f));
        }
        // Drawn as one mesh: a draw per character instead of one per part.
        body.AddComponent<MergedBody>();
        return body;
    }

    private static readonly Mesh PatchMesh = BuildPatch();

    internal static SceneObject Bone(SceneObject parent, string name, Vector3 local, Mesh? mesh, Material? material = null)
    {
        var bone = parent.AddChild(name);
        bone.Transform.LocalPosition = local;
        if (mesh is null) return bone;
        var r = bone.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material ?? Material;
        return bone;
    }

    /// <summary>A hand or foot hit box: an empty point the melee damage tests around, tagged "hand" or "foot".</summary>
    internal static SceneObject HitBox(SceneObject bone, string name, string tag, Vector3 local)
    {
        var box = bone.AddChild(name);
        box.Tag = tag;
        box.Transform.LocalPosition = local;
        return box;
    }

    private static Mesh BuildPatch()
    {
        var b = new MeshBuilder();
        // Facing backwards (-Z), texture upright when seen from behind.
        b.AddQuad(new Vector3(-0.1f, -0.07f, 0), new Vector3(-0.1f, 0.07f, 0), new Vector3(0.1f, 0.07f, 0), new Vector3(0.1f, -0.07f, 0), new Vector3(0, 0, 1));
        return b.Build("NumberPatch");
    }
}
