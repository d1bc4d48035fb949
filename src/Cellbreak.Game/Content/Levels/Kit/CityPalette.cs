/*
 * Fixes the city's colours as named constants, parsed once from hex strings when the class is
 * first used. CityMaterials turns some of them into shared materials through MapKit, so changing
 * one of those recolours each surface drawn with that material. Its white materials instead take
 * their shade from the tint given to MapKit.Shape, which multiplies the material's colour. The
 * arrays hold alternative shades for one kind of surface.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Levels.Kit;

/// <summary>The city at golden hour: warm brick and stucco facades, grey asphalt, neon and shop glow.</summary>
internal static class CityPalette
{
    public static readonly Colour Asphalt = Colour.Hex("#4A4B50");
    public static readonly Colour AsphaltPatch = Colour.Hex("#404146");
    public static readonly Colour Pavement = Colour.Hex("#A9A49A");
    /// <summary>
    /// Joint colour of both the pavement and the plaza stone; keeping it common to the two lets
    /// them merge into one mesh per patch.
    /// </summary>
    public static readonly Colour PavementJoint = Colour.Hex("#858076");
    public static readonly Colour Kerb = Colour.Hex("#C2BDB2");
    public static readonly Colour LaneWhite = Colour.Hex("#E8E4DA");
    public static readonly Colour LaneYellow = Colour.Hex("#E8B923");

    /// <summary>
    /// The facade material is white, so a tint of #A4503C multiplies to exactly #A4503C; a coloured
    /// base would darken these shades.
    /// </summary>
    public static readonly Colour[] Facades =
    [
        Colour.Hex("#A4503C"), Colour.Hex("#D8C49E"), Colour.Hex("#4F8A88"), Colour.Hex("#7C89A6"),
        Colour.Hex("#E5D4B2"), Colour.Hex("#9E4637"), Colour.Hex("#C8A27A"),
    ];

    public static readonly Colour Trim = Colour.Hex("#E9E2D2");
    public static readonly Colour Cornice = Colour.Hex("#5A4C44");
    public static readonly Colour Glass = Colour.Hex("#2C3850");
    /// <summary>
    /// Becomes an unlit material, as do ShopGlow and LampGlow, so it shows at this strength
    /// whatever the scene's lighting.
    /// </summary>
    public static readonly Colour WindowLit = Colour.Hex("#FFD9A0");
    public static readonly Colour ShopGlow = Colour.Hex("#D8A868");
    public static readonly Colour[] Neon = [Colour.Hex("#FF5FA8"), Colour.Hex("#5CE1FF"), Colour.Hex("#FFE14A")];
    public static readonly Colour[] Awnings = [Colour.Hex("#C8321E"), Colour.Hex("#2A6B5A"), Colour.Hex("#2A4E8E")];

    public static readonly Colour PoliceBody = Colour.Hex("#1A1D24");
    public static readonly Colour PoliceDoor = Colour.Hex("#F2F2EE");
    public static readonly Colour PoliceRed = Colour.Hex("#FF2434");
    public static readonly Colour PoliceBlue = Colour.Hex("#2A6BFF");
    public static readonly Colour Taxi = Colour.Hex("#F2B824");
    public static readonly Colour[] CarPaints = [Colour.Hex("#8E2E26"), Colour.Hex("#2E4E7E"), Colour.Hex("#D9D6CE"), Colour.Hex("#3A5A40"), Colour.Hex("#6A6E78")];
    public static readonly Colour Tyre = Colour.Hex("#1E1E22");
    public static readonly Colour Chrome = Colour.Hex("#B8BEC8");
    public static readonly Colour CarGlass = Colour.Hex("#22303E");

    /// <summary>
    /// Colours the shared street metal material, not only lamp posts.
    /// </summary>
    public static readonly Colour LampPost = Colour.Hex("#2C2F36");
    public static readonly Colour LampGlow = Colour.Hex("#FFC88A");
    public static readonly Colour Leaves = Colour.Hex("#4E7A3A");
    public static readonly Colour LeavesDark = Colour.Hex("#3C6230");
    public static readonly Colour Bark = Colour.Hex("#5A4230");
    public static readonly Colour Planter = Colour.Hex("#8C857A");
    public static readonly Colour BinGreen = Colour.Hex("#3E6B48");
    /// <summary>
    /// The pattern colour of the barrier, whose base is BarrierStripe, and also of the white awning
    /// material's stripes.
    /// </summary>
    public static readonly Colour Barrier = Colour.Hex("#F2F2EE");
    public static readonly Colour BarrierStripe = Colour.Hex("#1C1C22");
    /// <summary>
    /// Base of the general stone material, so a change reaches whatever is built from it.
    /// </summary>
    public static readonly Colour Fountain = Colour.Hex("#B8B2A6");
    public static readonly Colour Water = Colour.Hex("#5C9AC8");
    public static readonly Colour Roof = Colour.Hex("#5A5550");
    public static readonly Colour Hydrant = Colour.Hex("#C8321E");
}
