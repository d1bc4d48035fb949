/*
 * Owns the render world and, after the frame's after-frame calls, updates it first and only then
 * lets animation catch up, just before drawing.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    private RenderWorld? rendering;

    /// <summary>Cameras, renderers, lights, particles and the scene's render settings.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld(this);

    partial void InitializeRendering() => rendering = new RenderWorld(this);

    partial void ComputeVisibility()
    {
        Rendering.Update();
        Animation.CatchUpSeen();
    }
}
