/*
 * Holds one shared set of colours, each parsed from a hex string when the class is initialised and
 * read-only after that. Scene builders pass them to materials, lights and particle emitters, so
 * one entry can tint several unlike things at once. The strings carry no alpha; a caller that
 * needs a fade derives a copy with WithAlpha.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Developer;

/// <summary>The art direction's prison colours, as the developer scenes use them.</summary>
internal static class DevPalette
{
    public static readonly Colour Jumpsuit = Colour.Hex("#F07A1A");
    public static readonly Colour Skin = Colour.Hex("#E3AE86");
    public static readonly Colour Hair = Colour.Hex("#3B2A22");
    public static readonly Colour Shoes = Colour.Hex("#2A2A30");
    public static readonly Colour Collar = Colour.Hex("#F2EEE6");
    public static readonly Colour GuardShirt = Colour.Hex("#3A6DB5");
    public static readonly Colour GuardTrousers = Colour.Hex("#24395E");
    public static readonly Colour GuardCap = Colour.Hex("#1D2B48");
    public static readonly Colour Badge = Colour.Hex("#E9C46A");
    public static readonly Colour Belt = Colour.Hex("#1C1C22");
    public static readonly Colour DarkSkin = Colour.Hex("#8D5524");
    public static readonly Colour MidSkin = Colour.Hex("#C68642");
    public static readonly Colour Eyes = Colour.Hex("#1A1A22");
    public static readonly Colour Slab = Colour.Hex("#6C6A68");
    public static readonly Colour BlockWall = Colour.Hex("#A39C90");
    public static readonly Colour CellBlock = Colour.Hex("#B3AB9C");
    public static readonly Colour Fence = Colour.Hex("#B4BAC2");
    public static readonly Colour Metal = Colour.Hex("#5C616C");
    public static readonly Colour DarkMetal = Colour.Hex("#2E3138");
    public static readonly Colour Hazard = Colour.Hex("#E8B923");
    public static readonly Colour Laser = Colour.Hex("#FF2A3A");
    public static readonly Colour KeyGold = Colour.Hex("#FFC83D");
    /// <summary>
    /// Pairs with FireHot: the barrel's flames start as FireHot at alpha 0.9 and end as this at
    /// alpha 0.
    /// </summary>
    public static readonly Colour Fire = Colour.Hex("#FF7A1A");
    public static readonly Colour FireHot = Colour.Hex("#FFB23A");
    /// <summary>
    /// Tints the directional key light as well as the tower lights, tower glass and lit windows, so
    /// a change here shifts the whole yard.
    /// </summary>
    public static readonly Colour Floodlight = Colour.Hex("#FFE2B8");
    public static readonly Colour Bench = Colour.Hex("#3F6B4A");
    public static readonly Colour Rubber = Colour.Hex("#26262B");
}
