using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;

namespace Cellbreak.Engine.Navigation;

/// <summary>
/// The walkable grid of the live scene, baked when a scene goes live (and on request), and the
/// agents that move over it, updated once per frame after the timed routines.
/// </summary>
public sealed class NavigationSystem
{
    private readonly GameEngine engine;
    private readonly List<NavAgent> agents = [];
    private NavAgent[] pass = [];

    internal NavigationSystem(GameEngine engine)
    {
        this.engine = engine;
        Grid = NavigationGrid.Empty(Settings);
        engine.Scenes.SceneActivated += _ => Bake();
    }

    /// <summary>Settings of the next bake.</summary>
    public NavigationSettings Settings { get; set; } = new();

    /// <summary>The current grid; empty until something was baked.</summary>
    public NavigationGrid Grid { get; private set; }

    /// <summary>Counts bakes, so agents notice a new grid and plan again.</summary>
    public int Version { get; private set; }

    public event Action<NavigationGrid>? Baked;

    /// <summary>
    /// Bakes the grid from the static colliders of the live scene: solid, live colliders on layers
    /// of the mask whose object and parents carry no live physics body. Call it again after switching
    /// level groups or moving walls.
    /// </summary>
    public NavigationGrid Bake() => Bake(Settings);

    public NavigationGrid Bake(NavigationSettings settings)
    {
        Settings = settings;
        var shapes = new List<StaticShape>();
        foreach (var obj in engine.AllObjects())
        {
            if (!obj.ActiveInHierarchy || (settings.LayerMask & (1 << obj.Layer)) == 0) continue;
            foreach (var component in obj.Components)
            {
                // A collider that moves with a body is no part of the level.
                if (component is not Collider { IsLive: true, IsTrigger: false } collider || collider.AttachedBody is not null) continue;
                if (StaticShape.From(collider) is { } shape) shapes.Add(shape);
            }
        }
        Grid = GridBaker.Bake(shapes, settings, out float cellSize);
        Version++;
        if (cellSize > settings.CellSize)
            engine.Log.Warning($"The level is too large for {settings.CellSize} m navigation cells; baked with {cellSize:0.###} m cells.");
        engine.Log.Info($"Navigation grid baked: {Grid.Width} x {Grid.Depth} cells, {Grid.WalkableCount} walkable from {shapes.Count} colliders.");
        Baked?.Invoke(Grid);
        return Grid;
    }

    internal void Register(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => agents.Remove(agent);

    internal void Update(float delta)
    {
        int count = agents.Count;
        if (count == 0) return;
        if (pass.Length < count) pass = new NavAgent[Math.Max(count, pass.Length * 2)];
        agents.CopyTo(pass);
        for (int i = 0; i < count; i++)
        {
            var agent = pass[i];
            pass[i] = null!;
            if (!agent.IsLive) continue;
            try
            {
                agent.Tick(delta);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"NavAgent on {agent.SceneObject.Name}");
            }
        }
    }
}
