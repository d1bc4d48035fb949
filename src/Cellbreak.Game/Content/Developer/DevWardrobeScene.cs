using System.Numerics;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Mathematics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Characters;

namespace Cellbreak.Game.Content.Developer;

/// <summary>
/// The level's way of dressing the monster, on its own: a monster body appears as Zalm and a
/// moment later its three materials take Electro's textures, as the level controller swaps them.
/// </summary>
internal static class DevWardrobeScene
{
    public static void Build(GameEngine engine)
    {
        var env = engine.CreateObject("RenderSettings").AddComponent<RenderSettings>();
        env.FogDensity = 0f;
        env.FogHeightDensity = 0f;
        var key = engine.CreateObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.ComeFrom(new Vector3(0.2f, 0.6f, -0.8f));

        var wardrobe = MonsterWardrobe.Create(0);
        var monster = CharacterFactory.MonsterModel(engine, 0, new Vector3(0, 0, 6f), 180f, "Monster");
        foreach (var r in monster.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Material;
            r.Material = m?.Name switch
            {
                "MonsterSkin" => wardrobe.playerMaterial,
                "MonsterHair" => wardrobe.PlayerHairMaterial,
                "MonsterPant" => wardrobe.PlayerPantMaterial,
                _ => m,
            };
        }
        monster.AddComponent<WardrobeSwap>().Wardrobe = wardrobe;

        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0, 1.9f, 0);
        cam.Transform.Rotation = Angles.LookRotation(new Vector3(0, 1.9f, 6f) - cam.Transform.Position);
        cam.AddComponent<Camera>().FieldOfView = 50f;
    }

    /// <summary>Swaps the skin, armour and trouser textures to another look after a short while.</summary>
    private sealed class WardrobeSwap : Behaviour
    {
        public MonsterWardrobe? Wardrobe { get; set; }

        protected override void OnStart() => CallLater(() =>
        {
            if (Wardrobe is null) return;
            Wardrobe.playerMaterial.MainTexture = Wardrobe.playerTextures[1];
            Wardrobe.PlayerHairMaterial.MainTexture = Wardrobe.PlayerHairs[1];
            Wardrobe.PlayerPantMaterial.MainTexture = Wardrobe.PlayerPant[1];
        }, 0.1f);
    }
}
