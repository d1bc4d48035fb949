using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Screens;

/// <summary>
/// Adapts an object laid out for a reference resolution to the screen: its horizontal scale and
/// position (and its vertical scale when asked) grow with the screen's aspect ratio; a background
/// sprite is stretched over the camera's whole view instead.
/// </summary>
public sealed class MultiResObject : Behaviour
{
    public bool MultiresPosition = true;
    public bool MultiresScale = true;

    /// <summary>The orthographic camera that shows the object; the main camera when not set.</summary>
    public Camera? camera;

    public int DefaultScreenWidth = 800;
    public int DefaultScreenHeight = 480;
    public bool isBackground;
    public bool maintainAspectRation;

    protected override void OnStart()
    {
        camera ??= Engine.Rendering.MainCamera;
        if (isBackground)
        {
            ResizeSpriteToScreen();
            return;
        }
        var screen = Engine.Input.Current.ScreenSize;
        float w = screen.X, h = screen.Y;
        float h0 = DefaultScreenHeight, w0 = DefaultScreenWidth;
        if (MultiresScale)
        {
            var s = Transform.LocalScale;
            s.X = s.X * h0 / w0 * w / h;
            if (maintainAspectRation) s.Y = s.Y * h0 / w0 * w / h;
            Transform.LocalScale = s;
            if (MultiresPosition)
            {
                var p = Transform.LocalPosition;
                p.X = p.X * h0 / w0 * w / h;
                Transform.LocalPosition = p;
            }
        }
    }

    /// <summary>Scales the object's sprite so it covers exactly the camera's view.</summary>
    public void ResizeSpriteToScreen()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite is null) return;
        if (camera is null)
        {
            Log.Warning($"MultiResObject on '{Name}' has no camera to fit its sprite to.");
            return;
        }
        Transform.LocalScale = Vector3.One;
        var size = sprite.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var screen = Engine.Input.Current.ScreenSize;
        float s = camera.OrthographicSize;
        Transform.LocalScale = new Vector3(2f * s / screen.Y * screen.X / size.X, 2f * s / size.Y, Transform.LocalScale.Z);
    }
}
