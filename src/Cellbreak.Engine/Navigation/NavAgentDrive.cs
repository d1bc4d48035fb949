namespace Cellbreak.Engine.Navigation;

/// <summary>Who moves an agent's object along its path.</summary>
public enum NavAgentDrive
{
    /// <summary>The agent moves its object unless a dynamic physics body or a root-motion behaviour (a character mover) does.</summary>
    Auto,

    /// <summary>The agent moves its object along the path whenever position updating is on.</summary>
    MoveObject,

    /// <summary>The agent only steers: it follows the object and reports the velocity it wants.</summary>
    SteerOnly,
}
