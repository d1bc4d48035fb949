using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.World.Effects;

/// <summary>
/// How a character's body shows that a blow landed on it: the drawn body flashes towards white
/// for <see cref="flashFrames"/> frames and is pushed a few centimetres along the blow, easing
/// back. Only "BodyMesh" is touched, never the physics body, so no rule sees it.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const string BodyMeshName = "BodyMesh";

    public int flashFrames = 2;

    /// <summary>The white glow added while flashing.</summary>
    public const float FlashStrength = 0.07f;

    /// <summary>Metres the body is pushed by an ordinary blow; a heavy one pushes twice as far.</summary>
    public float recoil = 0.05f;

    /// <summary>Seconds the body takes to ease back.</summary>
    public float recoilTime = 0.15f;

    // Keyed weakly: a scene's own materials go with the scene.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, Material> FlashTwins = [];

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
            r.Material = Twin(m);
        }
    }

    private void EndFlash()
    {
        foreach (var (renderer, material) in flashed)
            if (!renderer.IsDestroyed) renderer.Material = material;
        flashed.Clear();
    }

    /// <summary>A brightened copy of a material, made once and shared, so a flashing crowd still draws together.</summary>
    private static Material Twin(Material original)
    {
        var twin = FlashTwins.GetValue(original, static m =>
        {
            var t = m.Clone(m.Name + "Flash");
            // About a third of the way to white for the body's painted colours: a bright flash that
            // still shows who was hit, where a stronger glow washed the whole body out to white.
            t.Emissive = Colour.White;
            t.EmissiveStrength = FlashStrength;
            return t;
        });
        twin.MainTexture = original.MainTexture;
        return twin;
    }
}
