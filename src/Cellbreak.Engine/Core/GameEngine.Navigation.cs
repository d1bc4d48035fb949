using Cellbreak.Engine.Navigation;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The walkable grid of the live scene and its agents.</summary>
    public NavigationSystem Navigation { get; private set; } = null!;

    partial void InitializeNavigation() => Navigation = new NavigationSystem(this);

    partial void UpdateNavigation(float delta) => Navigation.Update(delta);
}
