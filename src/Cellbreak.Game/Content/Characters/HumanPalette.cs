/*
 * Supplies the fixed colours that the human body shapes are built with. HumanRig calls For once
 * per build, picks the skin separately from PrisonerSkin or Skins, and hands both to the
 * HumanParts methods, which bake them into the vertices.
 */
using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>The colours of one outfit: top, sleeves, trousers, shoes, headgear and trim.</summary>
internal sealed record HumanPalette(Colour Top, Colour Sleeve, Colour Bottom, Colour Shoes, Colour Headgear, Colour Trim, Colour Accent)
{
    /// <summary>
    /// Eyes, hair and belt stay the same for every outfit, so they sit outside the palette that For
    /// returns.
    /// </summary>
    public static readonly Colour Eyes = Colour.Hex("#1A1A22");
    public static readonly Colour Hair = Colour.Hex("#3B2A22");
    public static readonly Colour Belt = Colour.Hex("#1C1C22");
    public static readonly Colour PrisonerSkin = Colour.Hex("#E3AE86");

    /// <summary>The art direction's skin range, light to dark.</summary>
    public static readonly Colour[] Skins = [Colour.Hex("#F1C8A5"), Colour.Hex("#E0AC82"), Colour.Hex("#C68642"), Colour.Hex("#8D5524")];

    /// <summary>
    /// The discard arm gives the soldier's colours, so an undeclared outfit value also gets them
    /// instead of throwing. The prisoner has no hat, so his Headgear is simply Hair.
    /// </summary>
    public static HumanPalette For(HumanOutfit outfit) => outfit switch
    {
        HumanOutfit.Prisoner => new(Colour.Hex("#F07A1A"), Colour.Hex("#F07A1A"), Colour.Hex("#F07A1A"), Colour.Hex("#2A2A30"), Hair, Colour.Hex("#F2EEE6"), Colour.Hex("#C25E12")),
        HumanOutfit.Guard => new(Colour.Hex("#3A6DB5"), Colour.Hex("#3A6DB5"), Colour.Hex("#24395E"), Colour.Hex("#2A2A30"), Colour.Hex("#1D2B48"), Colour.Hex("#E9C46A"), Colour.Hex("#2E5A96")),
        HumanOutfit.Police => new(Colour.Hex("#1C2A4A"), Colour.Hex("#1C2A4A"), Colour.Hex("#141D33"), Colour.Hex("#1A1A20"), Colour.Hex("#16213A"), Colour.Hex("#D9DEE6"), Colour.Hex("#2A3A60")),
        _ => new(Colour.Hex("#5B6B3A"), Colour.Hex("#5B6B3A"), Colour.Hex("#4A5730"), Colour.Hex("#3A2E22"), Colour.Hex("#4E5C32"), Colour.Hex("#3F4A2A"), Colour.Hex("#6E7E48")),
    };
}
