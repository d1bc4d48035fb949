/*
 * Checks that the wardrobe's textures agree with the table of monster looks, and that a texture
 * swap reaches the parts through the material they share. The first test samples raw texture bytes
 * with Corner and compares colours with Near. The second builds a monster and inspects the
 * materials held by its renderers, so neither test looks at a rendered picture.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Characters;

[Collection(GameCollection.Name)]
public sealed class MonsterLookTests
{
    /// <summary>The colour at the corner of a texture quarter: what parts without texture coordinates show.</summary>
    private static Colour Corner(Texture t, int quarter)
    {
        // Bit 0 of the quarter picks the column and bit 1 the row; the 2 keeps the sample off the
        // edge. In a 64 by 64 texture quarter 3 gives x = y = 34, and the byte index is (34 * 64 +
        // 34) * 4 = 8840.
        int x = (quarter & 1) * t.Width / 2 + 2;
        int y = (quarter >> 1) * t.Height / 2 + 2;
        int i = (y * t.Width + x) * 4;
        return new Colour(t.Rgba[i] / 255f, t.Rgba[i + 1] / 255f, t.Rgba[i + 2] / 255f);
    }

    /// <summary>
    /// The three channel differences are summed; 0.02 is about five byte steps, enough to absorb
    /// the loss from storing colours as bytes.
    /// </summary>
    private static bool Near(Colour a, Colour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;

    [Fact]
    public void Eight_looks_in_table_order_each_with_its_own_skin_and_armour()
    {
        var w = MonsterWardrobe.Create();
        // Order matters because the index of a look is also its index in the three texture lists.
        Assert.Equal(["Zalm", "Electro", "Kazma", "Flasher", "JohnLi", "Smasher", "Imho", "Ghost"], MonsterLook.All.Select(l => l.Name));
        Assert.All(new[] { w.playerTextures, w.PlayerHairs, w.PlayerPant }, list => Assert.Equal(8, list.Count));
        for (int i = 0; i < 8; i++)
        {
            var look = MonsterLook.All[i];
            Assert.True(Near(look.Skin, Corner(w.playerTextures[i], 0)), $"{look.Name}'s skin");
            Assert.True(Near(look.Armour, Corner(w.PlayerHairs[i], 0)), $"{look.Name}'s armour");
            Assert.True(Near(MonsterLook.Trousers, Corner(w.PlayerPant[i], 0)), $"{look.Name}'s trousers");
            // Comparing with earlier looks only still covers each pair once, 28 in all.
            for (int j = 0; j < i; j++) Assert.False(Near(Corner(w.playerTextures[i], 0), Corner(w.playerTextures[j], 0)), $"{look.Name} and {MonsterLook.All[j].Name} share a skin");
        }
    }

    [Fact]
    public void Swapping_a_material_texture_redresses_every_part_that_wears_it()
    {
        using var game = new GameHarness();
        var wardrobe = MonsterWardrobe.Create(0);
        var monster = CharacterFactory.Monster(game.Engine, wardrobe, Vector3.Zero);
        var skinParts = monster.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material == wardrobe.playerMaterial).ToList();
        // Fists, arms, torso and head all wear the skin.
        foreach (var bone in new[] { Bones.Spine, Bones.Head, Bones.LeftHand, Bones.RightForearm })
            Assert.Contains(skinParts, r => r.SceneObject.Name == bone);

        wardrobe.playerMaterial.MainTexture = wardrobe.playerTextures[5];
        Assert.All(skinParts, r => Assert.Same(wardrobe.playerTextures[5], r.Material!.MainTexture));

        wardrobe.Dress(1);
        Assert.Same(wardrobe.PlayerHairs[1], wardrobe.PlayerHairMaterial.MainTexture);
        Assert.Same(wardrobe.PlayerPant[1], wardrobe.PlayerPantMaterial.MainTexture);
    }
}
