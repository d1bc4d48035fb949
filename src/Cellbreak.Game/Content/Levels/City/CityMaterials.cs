using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;

namespace Cellbreak.Game.Content.Levels.City;

/// <summary>The city's surfaces, made once per map so every part shares them.</summary>
internal sealed class CityMaterials(MapKit kit)
{
    // Surfaces that share a pattern and its joint colour merge into one mesh per patch, so the
    // pavement and the plaza differ only in their stone's colour.
    public Material Asphalt { get; } = kit.Plain("Asphalt", CityPalette.Asphalt);
    public Material Pavement { get; } = kit.Surface("Pavement", CityPalette.Pavement, SurfacePattern.Slabs, 1.5f, CityPalette.PavementJoint);
    public Material Plaza { get; } = kit.Surface("PlazaStone", Colour.Hex("#B8AE9C"), SurfacePattern.Slabs, 1.5f, CityPalette.PavementJoint);
    public Material Facade { get; } = kit.Plain("Facade", Colour.White);
    public Material Stripes { get; } = kit.Surface("Awning", Colour.White, SurfacePattern.Stripes, 0.5f, CityPalette.Barrier);
    public Material Barrier { get; } = kit.Surface("Barrier", CityPalette.BarrierStripe, SurfacePattern.Stripes, 0.5f, CityPalette.Barrier);
    public Material Paint { get; } = kit.Plain("RoadPaint", Colour.White);
    public Material Metal { get; } = kit.Plain("StreetMetal", CityPalette.LampPost);
    public Material Glass { get; } = kit.Plain("Glass", CityPalette.Glass);
    public Material Lit { get; } = kit.Light("LitWindow", CityPalette.WindowLit);
    public Material Shop { get; } = kit.Light("ShopGlow", CityPalette.ShopGlow);
    public Material Lamp { get; } = kit.Light("StreetLamp", CityPalette.LampGlow);
    public Material Neon { get; } = kit.Light("Neon", Colour.White);
    public Material Leaves { get; } = kit.Plain("Leaves", CityPalette.Leaves);
    public Material Bark { get; } = kit.Plain("Bark", CityPalette.Bark);
    public Material Stone { get; } = kit.Plain("Stone", CityPalette.Fountain);
    public Material Water { get; } = kit.Light("Water", Colour.Hex("#7FB4D8"));
    public Material Far { get; } = kit.Plain("FarCity", Colour.Hex("#8A8FA8"));
}
