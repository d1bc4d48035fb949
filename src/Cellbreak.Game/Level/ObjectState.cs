using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Level;

/// <summary>A switch for scene events: shows or hides one object.</summary>
public sealed class ObjectState : Behaviour
{
    public SceneObject? specificGameobject;

    public void ChangeStatus(bool value) => specificGameobject?.SetActive(value);
}
