using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// The hand-held weapons as low-poly models placed in a right fist: the barrel or blade runs
/// along the model's +Z, turned to run down the forearm so an arm aimed forward aims the weapon.
/// Guns carry a "Muzzle" child (the enemy's is named "bulletSpawn") facing out of the barrel.
/// </summary>
internal static class WeaponModels
{
    private static readonly Colour Metal = Colour.Hex("#2E3138");
    private static readonly Colour Steel = Colour.Hex("#C9CED6");
    private static readonly Colour Grip = Colour.Hex("#4A3A2E");

    private static readonly Mesh KnifeMesh = new PartMesh()
        .Box(new Vector3(0, 0, 0.02f), new Vector3(0.028f, 0.034f, 0.11f), Grip, 0.006f)
        .Box(new Vector3(0, 0, 0.09f), new Vector3(0.06f, 0.02f, 0.02f), Metal)
        .Tapered(new Vector3(0, 0, 0.1f), new Vector2(0.008f, 0.035f), new Vector2(0.004f, 0.006f), 0.2f, Steel)
        .Build("Knife");

    private static readonly Mesh PistolMesh = new PartMesh()
        .Box(new Vector3(0, 0.045f, 0.06f), new Vector3(0.04f, 0.05f, 0.2f), Metal, 0.008f)
        .Placed(new Vector3(0, 0, 0), new Vector3(-15, 0, 0), p => p.Box(new Vector3(0, -0.02f, 0), new Vector3(0.034f, 0.1f, 0.05f), Grip, 0.008f))
        .Build("Pistol");

    private static readonly Mesh RifleMesh = new PartMesh()
        .Box(new Vector3(0, 0.05f, 0.12f), new Vector3(0.05f, 0.08f, 0.46f), Metal, 0.01f)
        .Box(new Vector3(0, 0.03f, -0.2f), new Vector3(0.045f, 0.1f, 0.22f), Grip, 0.012f)
        .Box(new Vector3(0, -0.04f, 0.16f), new Vector3(0.035f, 0.12f, 0.05f), Metal)
        .Placed(new Vector3(0, 0.06f, 0.35f), new Vector3(90, 0, 0), p => p.Cylinder(Vector3.Zero, 0.014f, 0.014f, 0.28f, Metal, sides: 6))
        .Box(new Vector3(0, 0.1f, 0.1f), new Vector3(0.025f, 0.03f, 0.1f), Metal)
        .Build("Rifle");

    /// <summary>Where a weapon sits in a right fist of the given rig scale.</summary>
    private static SceneObject Hold(SceneObject hand, string name, Mesh mesh, float scale)
    {
        var obj = hand.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(0, -0.06f, 0.02f) * scale;
        obj.Transform.LocalRotation = Engine.Mathematics.Angles.ToQuaternion(90f, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(scale);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = HumanRig.Material;
        return obj;
    }

    public static SceneObject Knife(SceneObject hand) => Hold(hand, "Knife", KnifeMesh, 1f);

    public static SceneObject Pistol(SceneObject hand, string muzzleName = "Muzzle")
    {
        var gun = Hold(hand, "Pistol", PistolMesh, 1f);
        Muzzle(gun, muzzleName, new Vector3(0, 0.045f, 0.17f));
        return gun;
    }

    public static SceneObject Rifle(SceneObject hand, string muzzleName = "Muzzle")
    {
        var gun = Hold(hand, "Rifle", RifleMesh, 1f);
        Muzzle(gun, muzzleName, new Vector3(0, 0.06f, 0.64f));
        // Where the other hand takes hold of the barrel.
        gun.AddChild("LeftHandGrip").Transform.LocalPosition = new Vector3(0, 0f, 0.3f);
        return gun;
    }

    private static void Muzzle(SceneObject gun, string name, Vector3 at) => gun.AddChild(name).Transform.LocalPosition = at;
}
