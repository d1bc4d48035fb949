using System.Numerics;
using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Rendering;

/// <summary>
/// A view of the scene from its object, looking along +Z with +Y up: perspective (vertical field
/// of view) or orthographic (half the view's height in world units). Cameras draw in depth order;
/// one with a target texture draws off screen. Screen points are window pixels from the top left,
/// viewport points 0..1 from the top left of the camera's viewport; z is the distance in front.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    public bool Orthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    /// <summary>Cameras draw from low depth to high; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Colour BackgroundColour { get; set; } = Colour.Hex("#1C1733");

    /// <summary>Which object layers this camera sees, one bit per layer.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draws into this off-screen picture instead of the window.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Slot among the live cameras in the last visibility pass; -1 when not live.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>Width and height in pixels of what this camera draws to.</summary>
    public Vector2 PixelSize
    {
        get
        {
            var screen = TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Engine.Input.Current.ScreenSize;
            return new Vector2(MathF.Max(1f, screen.X * Viewport.Width), MathF.Max(1f, screen.Y * Viewport.Height));
        }
    }

    /// <summary>Top-left corner of the viewport in pixels.</summary>
    public Vector2 PixelOrigin
    {
        get
        {
            var screen = TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Engine.Input.Current.ScreenSize;
            return new Vector2(screen.X * Viewport.X, screen.Y * Viewport.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var s = PixelSize;
            return s.X / s.Y;
        }
    }

    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
