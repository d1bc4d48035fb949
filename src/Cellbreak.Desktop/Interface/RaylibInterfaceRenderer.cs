using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Interface;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Cellbreak.Engine.Interface.Image;

namespace Cellbreak.Desktop.Interface;

/// <summary>
/// Draws every live canvas of an engine over the 3D view, in sort order: panels, images with fill,
/// textures, labels in the shipped fonts, sliders, the joystick, key badges and link text. The host
/// calls <see cref="Draw"/> between EndMode3D and EndDrawing.
/// </summary>
public sealed partial class RaylibInterfaceRenderer : IDisposable
{
    private static readonly Color Accent = InterfacePalette.AccentTop.ToRaylib();

    private readonly FontLibrary fonts;
    private readonly Dictionary<float, RaylibTextMeasurer> measurers = [];
    private RaylibTextMeasurer measurer;
    private readonly InterfaceAtlas atlas = new();
    private readonly TextureCache textures;
    private readonly Stack<Rect> scissors = new();
    private Rect? itemClip;
    private float scale = 1f;

    /// <param name="fontsFolder">The folder holding the shipped .ttf files.</param>
    /// <param name="log">Where a missing font is reported.</param>
    public RaylibInterfaceRenderer(string fontsFolder, Log? log = null)
    {
        fonts = new FontLibrary(fontsFolder, log, atlas);
        textures = new TextureCache(atlas);
        measurer = MeasurerFor(1f);
    }

    /// <summary>Where the build puts the shipped fonts: Assets/Fonts next to the executable.</summary>
    public static string DefaultFontsFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>The measurer that matches what this renderer draws at the last window scale; installed on every engine drawn.</summary>
    public ITextMeasurer TextMeasurer => measurer;

    /// <summary>
    /// Finds the picture an off-screen camera drew (the 3D renderer's TryGetTargetTexture), for raw
    /// images that show a render target. Without it such images draw nothing.
    /// </summary>
    public RenderTargetLookup? RenderTargets { get; set; }

    public void Draw(GameEngine engine)
    {
        var ui = engine.Interface;
        var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
        // A new scale means new atlases and new metrics; a new measurer makes labels lay out again.
        measurer = MeasurerFor(Canvas.ScaleFor(screen));
        if (!ReferenceEquals(ui.TextMeasurer, measurer)) ui.TextMeasurer = measurer;
        var items = ui.Prepare(screen);
        if (items.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Shapes, icons and text share the atlas pages; raylib's own rectangles (link underlines) too.
        var (page, white) = atlas.WhiteRectangle();
        SetShapesTexture(page, white);
        ShapeDrawer.Brush = atlas.WhiteOf(0);
        itemClip = null;
        foreach (var item in items)
        {
            scale = item.Canvas.Scale;
            SetItemClip(item.Clip);
            try
            {
                DrawItem(item);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"drawing {item.Widget.GetType().Name} on {item.Widget.SceneObject.Name}");
            }
        }
        SetItemClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        ShapeDrawer.ResetBrush();
        SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        textures.EndFrame();
        fonts.Trim();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
        atlas.Dispose();
    }

    /// <summary>After a draw from an atlas page, shapes take their white from that page, so the draw call goes on.</summary>
    private void Follow(Texture2D texture)
    {
        if (atlas.IsPage(texture.Id, out int page)) ShapeDrawer.Brush = atlas.WhiteOf(page);
    }

    private void DrawItem(in InterfaceDrawItem item)
    {
        switch (item.Widget)
        {
            case Image image: DrawImage(item, image); break;
            case RawImage raw: DrawRawImage(item, raw); break;
            case LinkText links: DrawLabel(item, links, links.LinkColour, links.UnderlineLinks); break;
            case Label label: DrawLabel(item, label, label.Colour, false); break;
            case Slider slider: DrawSlider(item, slider); break;
            case Joystick stick: DrawJoystick(item, stick); break;
            case Keycap key: DrawKeycap(item, key); break;
        }
    }

    private Rect Px(Rect r) => r.Scaled(scale);

    private RaylibTextMeasurer MeasurerFor(float windowScale)
    {
        float key = MathF.Round(windowScale, 4);
        if (!measurers.TryGetValue(key, out var m))
        {
            if (measurers.Count > 16) measurers.Clear();
            measurers[key] = m = new RaylibTextMeasurer(fonts, key);
        }
        return m;
    }

    private void SetItemClip(Rect? clip)
    {
        if (clip == itemClip) return;
        itemClip = clip;
        ApplyScissor();
    }

    /// <summary>Limits drawing to a rectangle (pixels) inside the current clip, until <see cref="PopScissor"/>.</summary>
    private void PushScissor(Rect px)
    {
        scissors.Push(px);
        ApplyScissor();
    }

    private void PopScissor()
    {
        scissors.Pop();
        ApplyScissor();
    }

    private void ApplyScissor()
    {
        Rect? clip = itemClip?.Scaled(scale);
        foreach (var s in scissors) clip = clip is { } c ? c.Intersect(s) : s;
        EndScissorMode();
        if (clip is { } r)
        {
            int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
            WindowCanvas.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
        }
    }

    private void DrawFocus(Rect px, float radius, bool round)
    {
        float t = 3f * scale;
        var ring = px.Inflated(t + 2f * scale);
        if (round) ShapeDrawer.Ring(ring, t, 0f, 360f, Accent);
        else ShapeDrawer.RoundedRectOutline(ring, radius + t + 2f * scale, t, Accent);
    }
}
