using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// Everything an engine has to draw: the live cameras, renderers, lights, particle emitters, blob
/// shadows and the scene's render settings. Each frame, after the after-frame calls, it advances
/// the particles and works out which renderers each enabled camera sees.
/// </summary>
public sealed partial class RenderWorld
{
    private readonly GameEngine engine;
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<BlobShadow> blobs = [];
    private readonly List<RenderSettings> settings = [];
    private readonly RenderSettings defaults = new();
    private readonly List<Camera> sortedCameras = [];

    internal RenderWorld(GameEngine engine) => this.engine = engine;

    /// <summary>Live cameras in the order they went live.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;

    public IReadOnlyList<BlobShadow> BlobShadows => blobs;

    /// <summary>The scene's render settings: the first live <see cref="RenderSettings"/>, else the engine's defaults.</summary>
    public RenderSettings Settings => settings.Count > 0 ? settings[0] : defaults;

    /// <summary>Changes whenever the set of static renderers changes, so merged meshes can be rebuilt.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The cameras of the last visibility pass that draw to the screen (not into a picture), one bit per camera slot.</summary>
    internal ulong ScreenCameraMask { get; private set; }

    /// <summary>Whether the last visibility pass had a live camera that draws to the screen.</summary>
    public bool HasScreenCamera => ScreenCameraMask != 0;

    /// <summary>True when a camera drawing to the screen saw the renderer in the last visibility pass.</summary>
    public bool IsOnScreen(Renderer r) => (r.VisibleMask & ScreenCameraMask) != 0;

    /// <summary>How many visibility passes have run.</summary>
    public long VisibilityPasses { get; private set; }

    /// <summary>The first live camera on an object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
            {
                if (!c.SceneObject.CompareTag(Camera.MainCameraTag)) continue;
                if (best is null || c.SceneObject.Id < best.SceneObject.Id) best = c;
            }
            return best;
        }
    }

    /// <summary>Live cameras by depth (then by the order they went live): the order they draw in.</summary>
    public IReadOnlyList<Camera> CamerasByDepth
    {
        get
        {
            sortedCameras.Clear();
            sortedCameras.AddRange(cameras);
            // Insertion sort: stable and the list is tiny.
            for (int i = 1; i < sortedCameras.Count; i++)
            {
                var c = sortedCameras[i];
                int j = i - 1;
                while (j >= 0 && sortedCameras[j].Depth > c.Depth)
                {
                    sortedCameras[j + 1] = sortedCameras[j];
                    j--;
                }
                sortedCameras[j + 1] = c;
            }
            return sortedCameras;
        }
    }

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c)
    {
        cameras.Remove(c);
        c.Index = -1;
    }

    internal void Add(Renderer r)
    {
        r.WorldIndex = renderers.Count;
        renderers.Add(r);
        r.Group = liveGroups > 0 ? GroupOf(r) : null;
        Join(r);
        if (r.IsStatic) StaticChanged();
    }

    internal void Remove(Renderer r)
    {
        int i = r.WorldIndex;
        if (i < 0) return;
        Leave(r);
        var last = renderers[^1];
        renderers[i] = last;
        last.WorldIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.WorldIndex = -1;
        r.VisibleMask = 0;
        if (r.IsStatic) StaticChanged();
    }

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(ParticleEmitter e) => emitters.Add(e);

    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal void Add(BlobShadow b) => blobs.Add(b);

    internal void Remove(BlobShadow b) => blobs.Remove(b);

    internal void Add(RenderSettings s) => settings.Add(s);

    internal void Remove(RenderSettings s) => settings.Remove(s);

    internal void StaticChanged() => StaticVersion++;

    /// <summary>The first directional light, the scene's key light.</summary>
    public Light? KeyLight
    {
        get
        {
            foreach (var l in lights)
                if (l.Type == LightType.Directional) return l;
            return null;
        }
    }
}
