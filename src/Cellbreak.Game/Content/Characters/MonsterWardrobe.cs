using Cellbreak.Engine.Rendering;

namespace Cellbreak.Game.Content.Characters;

/// <summary>
/// Dresses a monster body: three materials (skin, "hair" — the armour, crest and tusks — and
/// trousers) whose main textures carry the whole look, and the three lists of every look's
/// textures indexed like the monster table. Swapping a material's main texture for another
/// look's entry re-dresses every part that uses it.
/// </summary>
/// <example><code>
/// var wardrobe = MonsterWardrobe.Create(look: 0);
/// var monster = CharacterFactory.Monster(engine, wardrobe, position, yaw);
/// wardrobe.playerMaterial.MainTexture = wardrobe.playerTextures[SelectCount];
/// </code></example>
public sealed class MonsterWardrobe
{
    private MonsterWardrobe(int look)
    {
        for (int i = 0; i < MonsterLook.All.Length; i++)
        {
            playerTextures.Add(MonsterTextures.Skin(i));
            PlayerHairs.Add(MonsterTextures.Hair(i));
            PlayerPant.Add(MonsterTextures.Pant(i));
        }
        playerMaterial = new Material("MonsterSkin", Colour.White) { Rim = 0.7f, MainTexture = playerTextures[look] };
        PlayerHairMaterial = new Material("MonsterHair", Colour.White) { Rim = 0.5f, MainTexture = PlayerHairs[look] };
        PlayerPantMaterial = new Material("MonsterPant", Colour.White) { Rim = 0.5f, MainTexture = PlayerPant[look] };
        Eyes = new Material("MonsterEyes", Colour.White) { Unlit = true, EmissiveStrength = 1.6f };
        Glow(look);
    }

    /// <summary>Skin textures, one per monster.</summary>
    public List<Texture> playerTextures { get; } = [];

    /// <summary>Armour and crest textures, one per monster.</summary>
    public List<Texture> PlayerHairs { get; } = [];

    /// <summary>Trouser textures, one per monster.</summary>
    public List<Texture> PlayerPant { get; } = [];

    public Material playerMaterial { get; }

    public Material PlayerHairMaterial { get; }

    public Material PlayerPantMaterial { get; }

    /// <summary>The glowing eyes, lit in the look's glow colour.</summary>
    public Material Eyes { get; }

    /// <summary>New materials, dressed in one look (an index of the monster table, clamped).</summary>
    public static MonsterWardrobe Create(int look = 0) => new(Math.Clamp(look, 0, MonsterLook.All.Length - 1));

    /// <summary>Puts on a look's three textures.</summary>
    public void Dress(int look)
    {
        look = Math.Clamp(look, 0, MonsterLook.All.Length - 1);
        playerMaterial.MainTexture = playerTextures[look];
        PlayerHairMaterial.MainTexture = PlayerHairs[look];
        PlayerPantMaterial.MainTexture = PlayerPant[look];
        Glow(look);
    }

    private void Glow(int look)
    {
        var glow = Colour.Lerp(MonsterLook.All[look].Glow, Colour.White, 0.35f);
        Eyes.Albedo = glow;
        Eyes.Emissive = glow;
    }
}
