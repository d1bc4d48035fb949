using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;
using static Cellbreak.Game.Content.Levels.Props.PropParts;

namespace Cellbreak.Game.Content.Levels.Props;

/// <summary>
/// The objects the level rules look up by tag: keys ("key"), exits ("destination"), knife pick-ups
/// ("knife"), laser barriers ("healthlight") and slow-motion zones ("slowMotion"). Each carries a
/// trigger the player walks into.
/// </summary>
internal sealed class LevelProps(MaterialCache materials)
{
    public const string KeyTag = "key";
    public const string ExitTag = "destination";
    public const string KnifeTag = "knife";
    public const string LaserTag = "healthlight";
    public const string SlowZoneTag = "slowMotion";

    private Material Gold => materials.Glow("KeyGold", PrisonPalette.KeyGold, 1.1f);

    /// <summary>
    /// A glowing gold key over a halo on the floor. Collecting it switches off the root's trigger and
    /// halo and hides its first child, the key itself (with its light).
    /// </summary>
    public SceneObject Key(SceneObject parent, string name, MapPose pose)
    {
        var root = Place(parent, name, pose);
        root.Tag = KeyTag;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.4f, 2f, 1.4f);
        trigger.Center = new Vector3(0, 1f, 0);
        Draw(root, PropMeshes.KeyHalo, materials.Glow("KeyHalo", PrisonPalette.KeyGold, 0.8f)).CastShadows = false;
        var model = Part(root, "Key", PropMeshes.Key, Gold, new Vector3(0, 1.05f, 0));
        model.Transform.LocalRotation = Angles.ToQuaternion(0, 0, 12f);
        model.Transform.LocalScale = new Vector3(1.3f);
        PointLight(model, "KeyGlow", new Vector3(0, 0.1f, -0.3f), PrisonPalette.KeyGold, 1.4f, 4f, 1.1f);
        return root;
    }

    /// <summary>
    /// An exit: a green-lit pad across the opening with its trigger, under an arch with an exit sign.
    /// Reaching it switches off the root's trigger and pad.
    /// </summary>
    public SceneObject Exit(SceneObject parent, string name, ExitPlacement exit)
    {
        var root = Place(parent, name, exit.Pose);
        root.Tag = ExitTag;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(exit.Width, 2.6f, 1.6f);
        trigger.Center = new Vector3(0, 1.3f, 0);
        // The root's own renderer is the pad the rules switch off.
        var padMesh = Make("ExitPad", b => b.AddBox(new Vector3(0, 0.012f, 0), new Vector3(exit.Width, 0.02f, 1.4f)));
        Draw(root, padMesh, materials.Glow("ExitPad", PrisonPalette.ExitGreen, 0.9f)).CastShadows = false;

        var arch = root.AddChild("ExitArch");
        var green = materials.Glow("ExitGlow", PrisonPalette.ExitGreen, 1.6f);
        var frame = materials.Plain("ExitFrame", PrisonPalette.DarkMetal);
        float half = exit.Width / 2 + 0.15f;
        Part(arch, "PostLeft", MeshBuilder.Box(new Vector3(0.2f, 3f, 0.2f)), frame, new Vector3(-half, 1.5f, 0));
        Part(arch, "PostRight", MeshBuilder.Box(new Vector3(0.2f, 3f, 0.2f)), frame, new Vector3(half, 1.5f, 0));
        Part(arch, "Lintel", MeshBuilder.Box(new Vector3(exit.Width + 0.5f, 0.2f, 0.2f)), frame, new Vector3(0, 3.1f, 0));
        Part(arch, "Strip", MeshBuilder.Box(new Vector3(exit.Width + 0.3f, 0.06f, 0.24f)), green, new Vector3(0, 2.98f, 0));
        Part(arch, "Sign", MeshBuilder.Box(new Vector3(1.2f, 0.4f, 0.08f)), green, new Vector3(0, 3.45f, 0));
        PointLight(arch, "ExitLight", new Vector3(0, 2.4f, 0), PrisonPalette.ExitGreen, 2.2f, 7f, 0.6f);
        return root;
    }

    private static Mesh Make(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Build(name);
    }

    /// <summary>A knife pick-up hovering over the floor in a sphere trigger; picking it up destroys the whole object.</summary>
    public SceneObject Knife(SceneObject parent, string name, MapPose pose)
    {
        var root = Place(parent, name, pose);
        root.Tag = KnifeTag;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.9f;
        trigger.Center = new Vector3(0, 0.9f, 0);
        var model = Part(root, "KnifeModel", PropMeshes.Knife, materials.Plain("KnifeParts", Colour.White), new Vector3(0, 0.85f, 0));
        model.Transform.LocalRotation = Angles.ToQuaternion(0, 0, 35f);
        model.Transform.LocalScale = new Vector3(2.2f);
        Draw(root, PropMeshes.KeyHalo, materials.Glow("KnifeHalo", Colour.Hex("#9CC8FF"), 0.7f)).CastShadows = false;
        PointLight(root, "KnifeGlow", new Vector3(0, 1f, 0), Colour.Hex("#BFD8FF"), 1.2f, 3.5f, 0.5f);
        return root;
    }

    /// <summary>
    /// A laser barrier: red beams between its posts (the posts belong to the map) with a trigger over
    /// them. Its first child holds the beams and their glow, the light that blinks on and off.
    /// </summary>
    public SceneObject Laser(SceneObject parent, LaserPlacement laser)
    {
        var span = laser.To - laser.From;
        var flat = new Vector3(span.X, 0, span.Z);
        float length = flat.Length();
        float yaw = MathF.Atan2(flat.X, flat.Z) * Angles.Rad2Deg;
        var root = Place(parent, laser.Name, new MapPose((laser.From + laser.To) / 2, yaw));
        root.Tag = LaserTag;
        float inner = MathF.Max(0.1f, length - 0.3f);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.4f, laser.Top - laser.Bottom + 0.2f, inner);
        trigger.Center = new Vector3(0, (laser.Top + laser.Bottom) / 2, 0);

        var light = root.AddChild("LaserLight");
        var red = materials.Light("LaserBeam", PrisonPalette.Laser);
        for (int i = 0; i < 4; i++)
        {
            var beam = Part(light, "Beam" + (i + 1), PropMeshes.Beam, red, new Vector3(0, laser.Bottom + i * (laser.Top - laser.Bottom) / 3f, 0));
            beam.Transform.LocalScale = new Vector3(1f, 1f, inner);
            beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        PointLight(light, "LaserGlow", new Vector3(0, (laser.Top + laser.Bottom) / 2, 0), PrisonPalette.Laser, 3.5f, 6f, 0f);
        return root;
    }

    /// <summary>
    /// A slow-motion zone: a trigger box standing on the floor, marked by a faint blue sheet over the
    /// floor and a thin glowing rim, so the player sees where time will drag.
    /// </summary>
    public SceneObject SlowZone(SceneObject parent, SlowZonePlacement zone)
    {
        var root = Place(parent, zone.Name, new MapPose(zone.Centre, 0f));
        root.Tag = SlowZoneTag;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = zone.Size;
        trigger.Center = new Vector3(0, zone.Size.Y / 2, 0);

        var blue = Colour.Hex("#7FD8FF");
        var sheet = Part(root, "ZoneFloor", MeshBuilder.Box(new Vector3(zone.Size.X, 0.02f, zone.Size.Z)), materials.Haze("SlowZoneFloor", blue.WithAlpha(0.18f)), new Vector3(0, 0.03f, 0));
        sheet.GetComponent<MeshRenderer>()!.CastShadows = false;
        var rim = materials.Light("SlowZoneRim", blue);
        float hx = zone.Size.X / 2, hz = zone.Size.Z / 2;
        Part(root, "RimNorth", MeshBuilder.Box(new Vector3(zone.Size.X, 0.03f, 0.08f)), rim, new Vector3(0, 0.04f, hz)).GetComponent<MeshRenderer>()!.CastShadows = false;
        Part(root, "RimSouth", MeshBuilder.Box(new Vector3(zone.Size.X, 0.03f, 0.08f)), rim, new Vector3(0, 0.04f, -hz)).GetComponent<MeshRenderer>()!.CastShadows = false;
        Part(root, "RimEast", MeshBuilder.Box(new Vector3(0.08f, 0.03f, zone.Size.Z)), rim, new Vector3(hx, 0.04f, 0)).GetComponent<MeshRenderer>()!.CastShadows = false;
        Part(root, "RimWest", MeshBuilder.Box(new Vector3(0.08f, 0.03f, zone.Size.Z)), rim, new Vector3(-hx, 0.04f, 0)).GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }
}
