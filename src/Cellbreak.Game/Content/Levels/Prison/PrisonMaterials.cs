/*
 * Turns palette colours into the named materials of the prison's geometry, through the MapKit
 * given to the constructor. Each property has an initialiser, so the materials are requested while
 * the object is constructed, in the order written, and a later read only returns the stored one.
 * The kit method sets the kind: Surface takes a pattern and a second colour, Plain a single
 * colour, Light serves lamps, windows and signs, and Haze the see-through beam.
 */
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Levels.Kit;

namespace Cellbreak.Game.Content.Levels.Prison;

/// <summary>The prison's surfaces, made once per map so every part shares them.</summary>
internal sealed class PrisonMaterials(MapKit kit)
{
    public Material Yard { get; } = kit.Surface("YardSlabs", PrisonPalette.YardSlab, SurfacePattern.Slabs, 3f, PrisonPalette.SlabJoint);
    /// <summary>
    /// The joint colour is a literal here, so an edit to PrisonPalette changes the slabs but not
    /// their joints.
    /// </summary>
    public Material Floor { get; } = kit.Surface("InteriorFloor", PrisonPalette.InteriorFloor, SurfacePattern.Slabs, 2f, Colour.Hex("#6A6A66"));
    public Material Perimeter { get; } = kit.Surface("PerimeterWall", PrisonPalette.BlockWall, SurfacePattern.Blocks, 0.5f, PrisonPalette.BlockJoint);
    public Material CellWall { get; } = kit.Surface("CellBlockWall", PrisonPalette.CellBlock, SurfacePattern.Blocks, 0.6f, PrisonPalette.CellJoint);
    public Material Interior { get; } = kit.Surface("InteriorWall", PrisonPalette.InteriorWall, SurfacePattern.Blocks, 0.4f, Colour.Hex("#9A9382"));
    public Material Dado { get; } = kit.Plain("Dado", PrisonPalette.PaintedDado);
    public Material Concrete { get; } = kit.Plain("Concrete", Colour.Hex("#8E8A82"));
    public Material Coping { get; } = kit.Plain("Coping", PrisonPalette.Coping);
    public Material Roof { get; } = kit.Plain("Roof", PrisonPalette.Roof);
    public Material Metal { get; } = kit.Plain("Metal", PrisonPalette.Metal);
    public Material DarkMetal { get; } = kit.Plain("DarkMetal", PrisonPalette.DarkMetal);
    public Material Hazard { get; } = kit.Surface("Hazard", PrisonPalette.Hazard, SurfacePattern.Stripes, 0.5f, PrisonPalette.HazardDark);
    public Material Paint { get; } = kit.Plain("Paint", Colour.White);
    public Material Fence { get; } = kit.Surface("ChainLink", PrisonPalette.Fence, SurfacePattern.ChainLink, 0.14f, Colour.Black);
    public Material Wood { get; } = kit.Plain("Wood", PrisonPalette.Wood);
    public Material Bench { get; } = kit.Plain("BenchGreen", PrisonPalette.Bench);
    public Material Rubber { get; } = kit.Plain("Rubber", PrisonPalette.Rubber);
    public Material Rust { get; } = kit.Plain("BarrelRust", PrisonPalette.Rust);
    public Material Cloth { get; } = kit.Plain("Cloth", Colour.White);
    public Material Porcelain { get; } = kit.Plain("Porcelain", Colour.Hex("#E6E8EA"));
    public Material Lamp { get; } = kit.Light("FluorescentTube", PrisonPalette.Fluorescent);
    public Material WarmWindow { get; } = kit.Light("WarmWindow", PrisonPalette.WindowGlow);
    public Material DuskWindow { get; } = kit.Light("DuskWindow", Colour.Hex("#564C7A"));
    /// <summary>
    /// Shares PrisonPalette.Floodlight with Beam, so recolouring that entry changes both.
    /// </summary>
    public Material TowerGlass { get; } = kit.Light("TowerGlass", PrisonPalette.Floodlight);
    public Material FloodLamp { get; } = kit.Light("FloodLamp", Colour.White);
    public Material Screen { get; } = kit.Light("Screen", Colour.Hex("#7CD4FF"));
    /// <summary>
    /// Alpha 0.045 leaves the beam about 4.5 per cent opaque, so the scene behind it stays visible.
    /// </summary>
    public Material Beam { get; } = kit.Haze("LightBeam", PrisonPalette.Floodlight.WithAlpha(0.045f));
    /// <summary>
    /// LevelProps.Laser draws its beams in the same PrisonPalette.Laser, which keeps emitters and
    /// beams in one colour.
    /// </summary>
    public Material LaserEmitter { get; } = kit.Light("LaserEmitter", PrisonPalette.Laser);
    public Material ExitSign { get; } = kit.Light("ExitSign", PrisonPalette.ExitGreen);
}
