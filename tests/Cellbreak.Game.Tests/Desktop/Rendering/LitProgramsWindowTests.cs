/*
 * Opens a small hidden window and asks for a shader program for each combination of pattern,
 * vertex kind, lighting rate, light count and material switches. Shadows are chosen for a whole
 * pass, so that loop is the outermost and begins a pass before any program is requested. Failures
 * are gathered in a list, so one run names every variant that does not compile.
 */
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using ConfigFlags = Raylib_cs.ConfigFlags;
using TraceLogLevel = Raylib_cs.TraceLogLevel;
using static Raylib_cs.Raylib;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

/// <summary>
/// Every variant of the lit shader compiles: a program that does not would draw its surfaces with
/// raylib's plain default look, which no other test would notice on most patterns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LitProgramsWindowTests
{
    [WindowFact]
    public void Every_pattern_compiles_for_every_vertex_kind_light_count_and_lighting_rate_textured_or_not_lit_or_not_rim_lit_or_not_with_shadows_or_not()
    {
        SetTraceLogLevel(TraceLogLevel.None);
        // Raylib reads this flag when the window is created, so it must be set before InitWindow.
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "lit programs");
        try
        {
            // Made after the window because shaders need its graphics context, and declared inside
            // the try so that it is disposed before the finally block closes the window.
            using var programs = new LitPrograms();
            var texture = NumberTexture.Make("7");
            var failed = new List<string>();
            foreach (bool shadows in new[] { false, true })
            {
                programs.BeginPass(new FrameLighting(), shadows, 0, System.Numerics.Matrix4x4.Identity);
                foreach (var rate in Enum.GetValues<LightingRate>())
                    foreach (var pattern in Enum.GetValues<SurfacePattern>())
                        foreach (var kind in Enum.GetValues<VertexKind>())
                            foreach (int points in new[] { 0, 8 })
                                foreach (bool textured in new[] { false, true })
                                    foreach (bool unlit in new[] { false, true })
                                        foreach (float rim in new[] { 0f, 0.5f })
                                        {
                                            var material = new Material("m", Colour.White) { Pattern = pattern, MainTexture = textured ? texture : null, Unlit = unlit, Rim = rim };
                                            // The text holds all the loop values, as the
                                            // material's name is the same for each variant.
                                            if (!programs.For(material, kind, points, rate).IsValid) failed.Add($"{rate} {pattern} {kind} {points} lights textured {textured} unlit {unlit} rim {rim} shadows {shadows}");
                                        }
            }
            Assert.Empty(failed);
            Assert.True(programs.AllValid);
        }
        finally
        {
            CloseWindow();
        }
    }
}
