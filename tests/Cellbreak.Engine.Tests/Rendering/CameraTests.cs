/*
 * Checks which renderers a camera sees and how it maps points between screen, viewport and world.
 * Scene builds an engine with a scripted screen size and a tagged camera at the origin looking
 * along +Z, and Cube adds unit cubes for it to look at. Visibility tests change the scene, run a
 * frame and only then read the result, while the point conversions are called on the camera
 * directly. The engine comes back together with the camera, and the calling test has to dispose
 * it.
 */
using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// With no screen given it is 1280 x 720, the 16:9 shape that the expected numbers in most
    /// tests rest on. One frame has already run when the camera is returned.
    /// </summary>
    private static (GameEngine Engine, Camera Camera) Scene(bool orthographic = false, Vector2? screen = null)
    {
        var engine = new GameEngine();
        engine.Input.Source = new ScriptedInputSource { ScreenSize = screen ?? new Vector2(1280, 720) };
        var obj = engine.CreateObject("Camera");
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        engine.Frame(1f / 60f);
        return (engine, camera);
    }

    /// <summary>
    /// The position is the cube's centre, so it reaches 0.5 to either side. It takes part in
    /// culling from the caller's next frame.
    /// </summary>
    private static MeshRenderer Cube(GameEngine engine, Vector3 at, int layer = 0)
    {
        var obj = engine.CreateObject("Cube");
        obj.Layer = layer;
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(Vector3.One);
        r.Material = new Material("Grey", Colour.Grey);
        return r;
    }

    [Fact]
    public void Renderers_are_visible_in_front_and_not_behind_aside_beyond_far_or_on_a_culled_layer()
    {
        var (engine, camera) = Scene();
        using var _ = engine;
        camera.FarClip = 100f;
        var front = Cube(engine, new Vector3(0, 0, 10));
        var behind = Cube(engine, new Vector3(0, 0, -10));
        // At depth 10 the view reaches tan 30° x 10 x 16/9, about 10.3, to either side, so x = 40
        // is far outside.
        var aside = Cube(engine, new Vector3(40, 0, 10));
        var far = Cube(engine, new Vector3(0, 0, 150));
        var hidden = Cube(engine, new Vector3(1, 0, 10), layer: 5);
        // Clears bit 5 and leaves the other layers on. The hidden cube stands in plain view at x =
        // 1, so only the mask can hide it.
        camera.CullingMask = ~(1 << 5);
        // Straddling the left edge of the view still counts.
        var edge = Cube(engine, new Vector3(-MathF.Tan(30f * MathF.PI / 180f) * 10f * 16f / 9f - 0.4f, 0, 10));
        engine.Frame(1f / 60f);

        Assert.True(front.IsVisible);
        Assert.True(front.IsVisibleTo(camera));
        // Its centre, at x = -10.66, is 0.4 outside the view, but its right face at -10.16 is
        // inside: culling has to go by the bounds, not the centre.
        Assert.True(edge.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(aside.IsVisible);
        Assert.False(far.IsVisible);
        Assert.False(hidden.IsVisible);

        // Turning round swaps them; a disabled renderer is never visible.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        engine.Frame(1f / 60f);
        Assert.False(front.IsVisible);
        Assert.True(behind.IsVisible);
        behind.Enabled = false;
        engine.Frame(1f / 60f);
        Assert.False(behind.IsVisible);
    }

    [Fact]
    public void A_disabled_camera_sees_nothing_and_the_main_camera_is_the_first_tagged_one()
    {
        var (engine, camera) = Scene();
        using var _ = engine;
        var cube = Cube(engine, new Vector3(0, 0, 5));
        var other = engine.CreateObject("Other").AddComponent<Camera>();
        // From z = 50 this camera looks away from the cube at z = 5. It carries no tag, so it must
        // not become the main camera either.
        other.Transform.Position = new Vector3(0, 0, 50);
        engine.Frame(1f / 60f);
        Assert.Same(camera, engine.Rendering.MainCamera);
        Assert.True(cube.IsVisibleTo(camera));
        Assert.False(cube.IsVisibleTo(other));

        camera.Enabled = false;
        engine.Frame(1f / 60f);
        // The other camera is still enabled, yet without the tag it does not step in as the main
        // one. It also faces away from the cube, so nothing sees that any more.
        Assert.Null(engine.Rendering.MainCamera);
        Assert.False(cube.IsVisible);
    }

    [Theory]
    [InlineData(false, 100f, 200f)]
    [InlineData(false, 640f, 360f)]
    [InlineData(false, 1200f, 50f)]
    [InlineData(true, 100f, 700f)]
    [InlineData(true, 900f, 360f)]
    public void Screen_points_round_trip_through_rays_and_world_points(bool orthographic, float x, float y)
    {
        var (engine, camera) = Scene(orthographic);
        using var _ = engine;
        camera.Transform.Position = new Vector3(3, 4, -5);
        camera.Transform.EulerAngles = new Vector3(20, 35, 0);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Any distance along the ray must land on the same pixel, in perspective and in
        // orthographic view; 12 is just one of them.
        var point = ray.GetPoint(12f);
        var back = camera.WorldToScreenPoint(point);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.True(back.Z > 0f);

        // Here Z is the depth in front of the camera, and it has to come back as 7 along with the
        // pixel.
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, 7f));
        var again = camera.WorldToScreenPoint(world);
        Assert.Equal(x, again.X, 2);
        Assert.Equal(y, again.Y, 2);
        Assert.Equal(7f, again.Z, 3);
    }

    [Fact]
    public void Screen_axes_put_plus_x_on_the_right_and_plus_y_at_the_top()
    {
        var (engine, camera) = Scene();
        using var _ = engine;
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(new Vector2(640, 360), new Vector2(centre.X, centre.Y));
        Assert.True(camera.WorldToScreenPoint(new Vector3(2, 0, 10)).X > 640);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 2, 10)).Y < 360);
        // The centre ray goes straight ahead from the near plane.
        var ray = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(camera.NearClip, ray.Origin.Z, 4);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_the_width_follows_the_screen()
    {
        var (engine, camera) = Scene(orthographic: true, screen: new Vector2(1920, 1080));
        using var _ = engine;
        camera.OrthographicSize = 5f;
        // Viewport Y runs downwards like screen Y: 0 is the top edge and 1 the bottom. Size 5
        // gives a height of 10, and 1920 / 1080 makes the width about 17.8.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 0f, 10f));
        var bottom = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));
        var left = camera.ViewportToWorldPoint(new Vector3(0f, 0.5f, 10f));
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f));
        Assert.Equal(10f, top.Y - bottom.Y, 4);
        Assert.Equal(10f * 1920f / 1080f, right.X - left.X, 3);
        // Parallel rays: every screen point looks straight ahead.
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(10, 10)).Direction);
    }
}
