using System.Numerics;
using System.Runtime.CompilerServices;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Effects;

/// <summary>
/// How a character's body shows that a blow landed on it: the drawn body flashes brighter in its
/// own colours for <see cref="flashFrames"/> frames and is pushed a few centimetres along the blow, easing
/// back. Only "BodyMesh" is touched, never the physics body, so no rule sees it.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const string BodyMeshName = "BodyMesh";

    public int flashFrames = 2;

    /// <summary>How much brighter a flashing part is drawn, short of white.</summary>
    public const float FlashGain = 1.45f;

    /// <summary>The least glow of a flashing part, so a white one still flashes.</summary>
    private const float MinFlashStrength = 0.1f;

    /// <summary>What the lit shader multiplies an emissive strength by.</summary>
    private const float EmissiveScale = 2.2f;

    /// <summary>How far the glow's colour is pushed towards white.</summary>
    public const float FlashWhite = 0.1f;

    /// <summary>Metres the body is pushed by an ordinary blow; a heavy one pushes twice as far.</summary>
    public float recoil = 0.05f;

    /// <summary>Seconds the body takes to ease back.</summary>
    public float recoilTime = 0.15f;

    // Keyed weakly: a scene's own meshes and materials go with the scene.
    private static readonly ConditionalWeakTable<Mesh, ConditionalWeakTable<Material, Material>> FlashTwins = [];
    private static readonly ConditionalWeakTable<Material, Material> Unpainted = [];

    private Transform? bodyMesh;
    private Vector3 restPosition;
    private readonly List<(MeshRenderer Renderer, Material Material)> flashed = [];
    private long flashUntil = -1;
    private Vector3 push;
    private float pushLeft;

    /// <summary>Whether the body is drawn flashing now.</summary>
    public bool IsFlashing => flashed.Count > 0;

    /// <summary>The body's drawn offset from where it stands now, in world axes.</summary>
    public Vector3 Offset => bodyMesh is null ? Vector3.Zero : Transform.TransformDirection(bodyMesh.LocalPosition - restPosition);

    /// <summary>A blow landed, travelling along <paramref name="direction"/> (world).</summary>
    public void Hit(Vector3 direction, bool heavy)
    {
        if (!Bind()) return;
        StartFlash();
        var flat = new Vector3(direction.X, 0f, direction.Z);
        push = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) * recoil * (heavy ? 2f : 1f) : Vector3.Zero;
        pushLeft = recoilTime;
    }

    // After the frame's calls, so what is drawn is what this frame decided.
    protected override void OnAfterFrame()
    {
        if (flashed.Count > 0 && Clock.FrameCount >= flashUntil) EndFlash();
        if (bodyMesh is null || pushLeft <= 0f) return;
        pushLeft = MathF.Max(0f, pushLeft - Clock.DeltaTime);
        float t = recoilTime > 0f ? pushLeft / recoilTime : 0f;
        bodyMesh.LocalPosition = restPosition + Transform.InverseTransformDirection(push) * (t * t);
    }

    protected override void OnDisabled()
    {
        EndFlash();
        if (bodyMesh is not null && !bodyMesh.SceneObject.IsDestroyed) bodyMesh.LocalPosition = restPosition;
        pushLeft = 0f;
    }

    private bool Bind()
    {
        if (bodyMesh is { SceneObject.IsDestroyed: false }) return true;
        bodyMesh = Transform.Find(BodyMeshName);
        if (bodyMesh is null) return false;
        restPosition = bodyMesh.LocalPosition;
        return true;
    }

    private void StartFlash()
    {
        flashUntil = Clock.FrameCount + Math.Max(1, flashFrames);
        if (flashed.Count > 0) return;
        foreach (var r in bodyMesh!.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Material is not { } m) continue;
            flashed.Add((r, m));
            r.Material = Twin(m, r.Mesh);
        }
    }

    private void EndFlash()
    {
        foreach (var (renderer, material) in flashed)
            if (!renderer.IsDestroyed) renderer.Material = material;
        flashed.Clear();
    }

    /// <summary>
    /// A copy of a part's material that glows in the part's own colour (with a touch of white), so the body flashes brighter without losing its colours: a white
    /// glow lifted the dark uniforms to a pale grey, a ghost of the guard. Made once for each
    /// material and mesh and shared, so a flashing crowd still draws together.
    /// </summary>
    private static Material Twin(Material original, Mesh? mesh)
    {
        var byMaterial = mesh is null ? Unpainted : FlashTwins.GetValue(mesh, static _ => []);
        if (byMaterial.TryGetValue(original, out var twin) && ReferenceEquals(twin.MainTexture, original.MainTexture)) return twin;
        twin = original.Clone(original.Name + "Flash");
        var colour = PartColour(original, mesh);
        twin.Emissive = Colour.Lerp(colour, Colour.White, FlashWhite);
        // Dark parts glow up to half again as bright; bright ones only as far as white, or their
        // colour would clip to it.
        float bright = MathF.Max(0.05f, MathF.Max(colour.R, MathF.Max(colour.G, colour.B)));
        float gain = MathF.Pow(MathF.Min(1f, FlashGain * bright) / bright, 2.2f);
        twin.EmissiveStrength = MathF.Max(MinFlashStrength, (gain - 1f) / EmissiveScale);
        byMaterial.AddOrUpdate(original, twin);
        return twin;
    }

    /// <summary>
    /// The part's colour before lighting: albedo times the colour most of its vertices are painted
    /// in (a badge on a shirt is the shirt's) and its texture's mean.
    /// </summary>
    private static Colour PartColour(Material material, Mesh? mesh)
    {
        var paint = Vector3.One;
        if (mesh?.Colours is { Length: > 0 } paints) paint = Linear(paints.GroupBy(c => c).MaxBy(g => g.Count())!.Key);
        if (material.MainTexture is { Rgba.Length: >= 4 } texture)
        {
            var texel = Vector3.Zero;
            var rgba = texture.Rgba;
            int count = rgba.Length / 4;
            for (int i = 0; i < count; i++) texel += Linear(new Colour(rgba[i * 4] / 255f, rgba[i * 4 + 1] / 255f, rgba[i * 4 + 2] / 255f));
            paint *= texel / count;
        }
        paint *= Linear(material.Albedo);
        return new Colour(MathF.Pow(paint.X, 1f / 2.2f), MathF.Pow(paint.Y, 1f / 2.2f), MathF.Pow(paint.Z, 1f / 2.2f));
    }

    private static Vector3 Linear(Colour c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));
}
