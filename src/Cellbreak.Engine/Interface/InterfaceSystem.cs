using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Interface;

/// <summary>
/// The interface of one engine (<c>engine.Interface</c>): the live canvases, the layout of their
/// widgets, pointer routing (the topmost raycast target under a pointer takes its press; only presses
/// no widget takes reach the game), keyboard and gamepad focus, the kit-wide joystick events and the
/// notices to the player.
/// Routing runs every frame after the physics steps and before the frame calls.
/// </summary>
public sealed partial class InterfaceSystem
{
    /// <summary>Tint of a non-interactable button and everything on it.</summary>
    public static readonly Colour DimmedTint = new(0.62f, 0.62f, 0.62f, 0.7f);

    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = [];
    private bool canvasOrderDirty;

    internal InterfaceSystem(GameEngine engine)
    {
        this.engine = engine;
        Notices = new NoticeBoard(engine);
    }

    /// <summary>Short messages to the player over every screen.</summary>
    public NoticeBoard Notices { get; }

    /// <summary>Text metrics for wrapping, best fit and links; the desktop renderer installs the real fonts'.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Raised by every joystick while it is deflected (the touch-controls kit's move event).</summary>
    public WidgetEvent<JoystickMove> JoystickMoved { get; } = new();

    /// <summary>Raised by every joystick once when it comes back to the centre.</summary>
    public WidgetEvent<JoystickMove> JoystickMoveEnded { get; } = new();

    /// <summary>The live canvases in drawing order (sort order, then creation).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The window size the interface is laid out for: the input's screen size.</summary>
    public Vector2 ScreenSize => engine.Input.Current.ScreenSize;

    /// <summary>Window pixels per reference unit for the current window.</summary>
    public float Scale => Canvas.ScaleFor(ScreenSize);

    public Vector2 ScreenToReference(Vector2 screen) => screen / Scale;

    public Vector2 ReferenceToScreen(Vector2 reference) => reference * Scale;

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasOrderDirty = true;

    private void SortCanvases()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        var sorted = canvases.OrderBy(c => c.SortOrder).ThenBy(c => c.SceneObject.Id).ToList();
        canvases.Clear();
        canvases.AddRange(sorted);
    }
}
