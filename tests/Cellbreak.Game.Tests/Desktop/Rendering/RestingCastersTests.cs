using System.Numerics;
using Cellbreak.Desktop.Rendering;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Tests.Desktop.Rendering;

/// <summary>When moving shadow casters join the level's depth, and when they make it stale.</summary>
public sealed class RestingCastersTests
{
    private static readonly Mesh Box = MeshBuilder.Box(Vector3.One);

    /// <summary>Two casters, each observed at a fixed place for the given number of refreshes; returns whether the last refresh asked for a redraw.</summary>
    private static bool Refresh(RestingCasters rest, params (Renderer Caster, Matrix4x4 At)[] casters)
    {
        rest.BeginRefresh();
        foreach (var (caster, at) in casters) rest.Observe(caster, Box, at);
        return rest.EndRefresh();
    }

    private static (Renderer Car, Renderer Crate) Casters(GameEngine engine) =>
        (engine.CreateObject("Car").AddComponent<MeshRenderer>(), engine.CreateObject("Crate").AddComponent<MeshRenderer>());

    [Fact]
    public void Casters_at_rest_join_at_a_redraw_and_one_that_moves_again_or_goes_makes_it_stale_at_once()
    {
        using var engine = new GameEngine();
        var (car, crate) = Casters(engine);
        var rest = new RestingCasters();
        var here = Matrix4x4.CreateTranslation(1, 0, 0);
        var there = Matrix4x4.CreateTranslation(3, 0, 0);
        rest.Settle();

        // Still, but not yet long enough: no redraw, nothing in the level.
        for (int i = 0; i < RestingCasters.StillRefreshes; i++) Assert.False(Refresh(rest, (car, here), (crate, here)));
        Assert.False(rest.InLevel(car));

        // At rest: the redraw waits for the delay since the last one, then both join.
        int refreshes = RestingCasters.StillRefreshes;
        while (!Refresh(rest, (car, here), (crate, here))) Assert.True(++refreshes < 200, "the casters at rest never asked for a redraw");
        Assert.True(refreshes + 1 >= RestingCasters.JoinDelay);
        rest.Settle();
        Assert.True(rest.InLevel(car) && rest.InLevel(crate));
        Assert.Equal(2, rest.InLevelCasters().Count());
        Assert.False(Refresh(rest, (car, here), (crate, here)));

        // The crate moves: stale at once, and it is drawn as a moving caster from then on.
        Assert.True(Refresh(rest, (car, here), (crate, there)));
        rest.Settle();
        Assert.True(rest.InLevel(car));
        Assert.False(rest.InLevel(crate));

        // The car goes (destroyed, disabled or out of the map's reach): stale at once, and forgotten.
        Assert.True(Refresh(rest, (crate, there)));
        rest.Settle();
        Assert.False(rest.InLevel(car));
        Assert.Empty(rest.InLevelCasters());
    }

    [Fact]
    public void A_caster_that_keeps_moving_never_joins_and_never_asks_for_a_redraw()
    {
        using var engine = new GameEngine();
        var (car, _) = Casters(engine);
        var rest = new RestingCasters();
        for (int i = 0; i < 100; i++)
        {
            Assert.False(Refresh(rest, (car, Matrix4x4.CreateTranslation(i * 0.01f, 0, 0))));
            rest.Settle();
            Assert.False(rest.InLevel(car));
        }
    }
}
