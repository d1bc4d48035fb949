using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

/// <summary>
/// The picture drawn off the window and copied in row for row: the view arrives the right way up,
/// and the interface over it, clips and edges through the middle of a row included, looks exactly
/// as it does drawn straight into the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCanvasWindowTests
{
    private const int Width = 160, Height = 90;

    private static void InWindow(Action<WindowCanvas> test)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Width, Height, "window canvas");
        try
        {
            using var canvas = new WindowCanvas();
            // A minimised window's empty size is refused, and does not rule the canvas out for good.
            Assert.False(canvas.Prepare(0, 0));
            Assert.True(canvas.Prepare(Width, Height), "the canvas could not be made");
            test(canvas);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Shapes with edges on and off the middles of rows and columns, a clipped fill, a flipped texture and text.</summary>
    private static void Interface(Texture2D picture)
    {
        DrawRectangleRec(new Rectangle(4.5f, 3.5f, 20f, 10f), Color.Green);
        DrawRectangleRec(new Rectangle(30.25f, 20.75f, 15.5f, 7.5f), Color.White);
        DrawCircle(70, 30, 9.5f, Color.Orange);
        // Its lowest corner is off a pixel's middle: one exactly on it may take or leave that one pixel.
        DrawTriangle(new Vector2(90, 10), new Vector2(95.5f, 30.25f), new Vector2(110, 12.5f), Color.SkyBlue);
        WindowCanvas.Scissor(120, 60, 40, 30);
        DrawRectangle(0, 0, Width, Height, Color.Yellow);
        EndScissorMode();
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(10, 50, 32, 24), Vector2.Zero, 0f, Color.White);
        DrawText("Cellbreak", 50, 60, 10, Color.Black);
    }

    private static RenderTexture2D Picture()
    {
        var picture = LoadRenderTexture(16, 12);
        BeginTextureMode(picture);
        ClearBackground(Color.Blue);
        DrawRectangle(0, 0, 16, 6, Color.Red);
        EndTextureMode();
        return picture;
    }

    [WindowFact]
    public void The_interface_on_the_canvas_matches_the_interface_drawn_straight_into_the_window() => InWindow(canvas =>
    {
        var picture = Picture();
        BeginDrawing();
        ClearBackground(Color.DarkGray);
        Interface(picture.Texture);
        Rlgl.DrawRenderBatchActive();
        var direct = LoadImageFromScreen();
        EndDrawing();

        BeginDrawing();
        canvas.BeginInterface();
        ClearBackground(Color.DarkGray);
        Interface(picture.Texture);
        canvas.Present();
        var copied = LoadImageFromScreen();
        EndDrawing();
        try
        {
            var off = new List<string>();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    Color a = GetImageColor(direct, x, y), b = GetImageColor(copied, x, y);
                    if (Math.Abs(a.R - b.R) > 2 || Math.Abs(a.G - b.G) > 2 || Math.Abs(a.B - b.B) > 2) off.Add($"({x},{y}) {a} against {b}");
                }
            Assert.True(off.Count == 0, $"{off.Count} pixels differ: {string.Join("; ", off.Take(8))}");
            // The shapes were drawn at all, where they belong.
            Assert.Equal(Color.Green, GetImageColor(copied, 10, 8));
            Assert.Equal(Color.Yellow, GetImageColor(copied, 150, 80));
            Assert.Equal(Color.DarkGray, GetImageColor(copied, 150, 40));
        }
        finally
        {
            UnloadImage(direct);
            UnloadImage(copied);
            UnloadRenderTexture(picture);
        }
    });

    [WindowFact]
    public void A_view_stretched_onto_the_canvas_reaches_the_window_the_right_way_up_under_the_interface() => InWindow(canvas =>
    {
        Assert.True(BgraRenderTexture.TryLoad(80, 45, depth: true, out var view), "the view's target could not be made");
        var copy = LoadShaderFromMemory(null, ShaderSources.CopyFragment);
        BeginTextureMode(view);
        ClearBackground(Color.Blue);
        DrawRectangle(0, 0, 80, 20, Color.Red);
        EndTextureMode();

        BeginDrawing();
        canvas.Stretch(view.Texture, copy);
        canvas.BeginInterface();
        DrawRectangle(0, 0, 20, 10, Color.Green);
        canvas.Present();
        var image = LoadImageFromScreen();
        EndDrawing();
        try
        {
            Assert.Equal(Color.Green, GetImageColor(image, 5, 5));
            Assert.Equal(Color.Red, GetImageColor(image, 100, 10));
            Assert.Equal(Color.Blue, GetImageColor(image, 100, 80));
        }
        finally
        {
            UnloadImage(image);
            UnloadShader(copy);
            UnloadRenderTexture(view);
        }
    });
}
