using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// A sphere round everything drawn under its object, such as a character's rig. While no camera's
/// view meets the sphere, the visibility pass marks every renderer under it unseen with that one
/// test, and leaves their drawn matrices and bounds as last placed (a rig out of view that does
/// not move costs next to nothing). The sphere must hold every pose the parts can take.
/// </summary>
public sealed class RenderGroup : Component
{
    /// <summary>The sphere's centre in the object's own axes.</summary>
    public Vector3 Center;

    public float Radius = 1f;

    /// <summary>The renderers whose nearest live group this is (kept by the render world).</summary>
    internal readonly List<Renderer> Members = [];

    /// <summary>Every member is marked unseen and has bounds: while the group stays out of view, none needs touching.</summary>
    internal bool MembersCleared;

    protected internal override void OnEnabled() => Engine.Rendering.GroupsChanged(+1);

    protected internal override void OnDisabled() => Engine.Rendering.GroupsChanged(-1);
}
