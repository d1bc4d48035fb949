using System.Numerics;
using Cellbreak.Desktop.Interface;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cellbreak.Desktop.Overlays;

/// <summary>
/// Draws what the engine's services put over every scene, from their state: the intro movie's
/// studio card and the house advert. The host calls <see cref="Draw"/> after the interface, so
/// they cover it.
/// </summary>
public sealed class ServiceOverlays : IDisposable
{
    private readonly FontLibrary fonts;

    public ServiceOverlays(string fontsFolder, Log? log = null) => fonts = new FontLibrary(fontsFolder, log);

    public void Draw(GameEngine engine)
    {
        var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
        var movie = engine.Services.Movie;
        bool advertShown = engine.Services.RewardedVideo is HouseAdvertService { IsShowing: true };
        if (!movie.IsPlaying && !advertShown) return;
        // Flat shapes are wound either way; none must be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (movie.IsPlaying)
        {
            var studio = movie is StudioCardPlayer card ? card.StudioName : movie.Current ?? "";
            float seconds = movie is StudioCardPlayer c ? c.Duration : 4f;
            StudioCardOverlay.Draw(new OverlayCanvas(screen, fonts), studio, movie.Progress, seconds);
        }
        if (engine.Services.RewardedVideo is HouseAdvertService { IsShowing: true } advert)
            AdvertOverlay.Draw(new OverlayCanvas(screen, fonts), advert, GetMousePosition());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        fonts.Trim();
    }

    public void Dispose() => fonts.Dispose();
}
