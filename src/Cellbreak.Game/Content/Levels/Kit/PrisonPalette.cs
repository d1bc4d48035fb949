/*
 * Holds the fixed colours of the prison content as shared read-only values, each parsed once by
 * Colour.Hex from a web-style string when the class is initialised. A colour reaches an object
 * through a material, and MaterialCache keys materials by name alone: two requests with one name
 * and different colours from here both get the colour asked for first. A new shade therefore needs
 * its own material name as well as its own field.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>The prison at dusk: concrete greys, painted block walls, cold metal and a few warm accents.</summary>
internal static class PrisonPalette
{
    public static readonly Colour YardSlab = Colour.Hex("#6C6A68");
    /// <summary>
    /// Darker than YardSlab in each channel (red 62 against 108), so a pattern drawn with it stands
    /// out on the slab. BlockJoint and CellJoint keep the same relation to BlockWall and CellBlock;
    /// change them in pairs.
    /// </summary>
    public static readonly Colour SlabJoint = Colour.Hex("#3E3C3B");
    public static readonly Colour BlockWall = Colour.Hex("#A39C90");
    public static readonly Colour BlockJoint = Colour.Hex("#6E685E");
    public static readonly Colour CellBlock = Colour.Hex("#B3AB9C");
    public static readonly Colour CellJoint = Colour.Hex("#7D766A");
    public static readonly Colour InteriorWall = Colour.Hex("#C9C2B0");
    public static readonly Colour InteriorFloor = Colour.Hex("#8A8A84");
    public static readonly Colour PaintedDado = Colour.Hex("#5E7A6E");
    public static readonly Colour Fence = Colour.Hex("#B4BAC2");
    public static readonly Colour Metal = Colour.Hex("#5C616C");
    public static readonly Colour DarkMetal = Colour.Hex("#2E3138");
    public static readonly Colour Hazard = Colour.Hex("#E8B923");
    public static readonly Colour HazardDark = Colour.Hex("#1F1F24");
    public static readonly Colour Laser = Colour.Hex("#FF2A3A");
    public static readonly Colour KeyGold = Colour.Hex("#FFC83D");
    public static readonly Colour Fire = Colour.Hex("#FF7A1A");
    /// <summary>
    /// Full red like Fire but with more green (178 against 122), which moves it from orange towards
    /// yellow.
    /// </summary>
    public static readonly Colour FireHot = Colour.Hex("#FFB23A");
    public static readonly Colour Floodlight = Colour.Hex("#FFE2B8");
    public static readonly Colour Fluorescent = Colour.Hex("#E8F0FF");
    public static readonly Colour BackFill = Colour.Hex("#DCE6FF");
    public static readonly Colour Roof = Colour.Hex("#4B4E56");
    public static readonly Colour Coping = Colour.Hex("#7A766E");
    public static readonly Colour Bench = Colour.Hex("#3F6B4A");
    public static readonly Colour Rubber = Colour.Hex("#26262B");
    public static readonly Colour Mattress = Colour.Hex("#D9D4C6");
    public static readonly Colour Blanket = Colour.Hex("#5A6E8C");
    public static readonly Colour Wood = Colour.Hex("#7A5A3A");
    public static readonly Colour CourtLine = Colour.Hex("#D8D4CC");
    public static readonly Colour ExitGreen = Colour.Hex("#4CD07D");
    public static readonly Colour Rust = Colour.Hex("#4A4540");
    public static readonly Colour WindowGlow = Colour.Hex("#FFD9A0");
}
