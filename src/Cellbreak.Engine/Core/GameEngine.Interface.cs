using Cellbreak.Engine.Interface;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The canvases, their widgets and the pointer routing.</summary>
    public InterfaceSystem Interface { get; private set; } = null!;

    partial void InitializeInterface() => Interface = new InterfaceSystem(this);

    partial void RouteInterface() => Interface.Route();
}
