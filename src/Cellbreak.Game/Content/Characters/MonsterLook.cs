/*
 * Defines the colour and marking data that tells the monsters apart, since they share the same
 * meshes. A look is found by its position in All, so the index is its identity. Trouser and belt
 * colours are static because they do not vary between monsters.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>How the skin of a monster is marked.</summary>
public enum SkinMarks
{
    /// <summary>
    /// In the table, Zalm and Kazma use cracks, Electro and Imho use veins, and the remaining kinds
    /// each belong to one monster.
    /// </summary>
    Cracks,
    Veins,
    Spots,
    Stripes,
    Scales,
    Plain,
}

/// <summary>
/// One of the eight monsters' looks, in the order of the monster table (<c>SelectCount</c> 0..7):
/// skin colours with its markings, the armour and its trim, and the trousers' trim.
/// </summary>
public sealed record MonsterLook(
    string Name,
    Colour Skin,
    Colour SkinLight,
    Colour SkinDark,
    Colour Glow,
    SkinMarks Marks,
    Colour Armour,
    Colour ArmourBand,
    Colour ArmourTrim,
    Colour Stitch,
    Colour Buckle)
{
    /// <summary>The trousers every monster wears, whatever its skin.</summary>
    public static readonly Colour Trousers = Colour.Hex("#E8741C");

    /// <summary>
    /// A darker orange than Trousers, so panels read against the main cloth.
    /// </summary>
    public static readonly Colour TrouserPanels = Colour.Hex("#C45A12");

    public static readonly Colour Belt = Colour.Hex("#1C1B21");

    /// <summary>
    /// Order matters: inserting or moving an entry changes which monster every later index selects,
    /// so a new look belongs at the end. Arguments are positional and nearly all are colours, so
    /// the compiler cannot catch two being swapped; only Marks, between Glow and Armour, has a
    /// different type. In six of the eight looks ArmourTrim repeats Glow, tying the armour to the
    /// skin's markings; Zalm and Flasher differ. Changing the glow of the other six usually means
    /// changing the trim as well.
    /// </summary>
    public static readonly MonsterLook[] All =
    [
        new("Zalm", Colour.Hex("#5E6670"), Colour.Hex("#8A939E"), Colour.Hex("#3C424B"), Colour.Hex("#FF6200"), SkinMarks.Cracks,
            Colour.Hex("#8C6C46"), Colour.Hex("#4A3420"), Colour.Hex("#E2C48A"), Colour.Hex("#6E2E08"), Colour.Hex("#A88A5A")),
        new("Electro", Colour.Hex("#6E46C8"), Colour.Hex("#9C7EE6"), Colour.Hex("#3A2470"), Colour.Hex("#5CE1FF"), SkinMarks.Veins,
            Colour.Hex("#5A6290"), Colour.Hex("#343A5C"), Colour.Hex("#5CE1FF"), Colour.Hex("#6E2E08"), Colour.Hex("#9AA4B8")),
        new("Kazma", Colour.Hex("#C8321E"), Colour.Hex("#E0643C"), Colour.Hex("#5A160C"), Colour.Hex("#FF9A2A"), SkinMarks.Cracks,
            Colour.Hex("#3A2A26"), Colour.Hex("#1E1614"), Colour.Hex("#FF9A2A"), Colour.Hex("#5A1A06"), Colour.Hex("#A88A5A")),
        new("Flasher", Colour.Hex("#F2EEE4"), Colour.Hex("#FFFFFF"), Colour.Hex("#9A9284"), Colour.Hex("#E8B923"), SkinMarks.Stripes,
            Colour.Hex("#E8B923"), Colour.Hex("#8A6A10"), Colour.Hex("#FFF2B0"), Colour.Hex("#6E2E08"), Colour.Hex("#E8B923")),
        new("JohnLi", Colour.Hex("#1E9E9A"), Colour.Hex("#52C8C0"), Colour.Hex("#0C4C4A"), Colour.Hex("#9CFFF0"), SkinMarks.Scales,
            Colour.Hex("#2C4A46"), Colour.Hex("#17302D"), Colour.Hex("#9CFFF0"), Colour.Hex("#6E2E08"), Colour.Hex("#9AA4B8")),
        new("Smasher", Colour.Hex("#8E4A26"), Colour.Hex("#B46E44"), Colour.Hex("#46200E"), Colour.Hex("#D8A070"), SkinMarks.Spots,
            Colour.Hex("#6A6A72"), Colour.Hex("#3A3A42"), Colour.Hex("#D8A070"), Colour.Hex("#6E2E08"), Colour.Hex("#A88A5A")),
        new("Imho", Colour.Hex("#3A3A9E"), Colour.Hex("#6262C8"), Colour.Hex("#1C1C52"), Colour.Hex("#B8A8FF"), SkinMarks.Veins,
            Colour.Hex("#A4A8C8"), Colour.Hex("#4A4A72"), Colour.Hex("#B8A8FF"), Colour.Hex("#6E2E08"), Colour.Hex("#9AA4B8")),
        new("Ghost", Colour.Hex("#BFE4FF"), Colour.Hex("#E6F5FF"), Colour.Hex("#7896B4"), Colour.Hex("#FFFFFF"), SkinMarks.Plain,
            Colour.Hex("#DCE8F4"), Colour.Hex("#8AA0B8"), Colour.Hex("#FFFFFF"), Colour.Hex("#6E2E08"), Colour.Hex("#9AA4B8")),
    ];
}
