using Cellbreak.Engine.Core;
using Cellbreak.Game.CrossPromo;

namespace Cellbreak.Game.Tests.CrossPromo;

/// <summary>Builds the module's scene object as a scene build would: every behaviour in place before any goes live.</summary>
internal static class CrossPromoModule
{
    public static SceneObject Build(GameEngine engine)
    {
        var module = engine.CreateObject("CP Plugin");
        module.SetActive(false);
        var initializer = module.AddComponent<CPPluginInitializer>();
        var updates = module.AddComponent<UpdateManager>();
        updates.redownload = initializer.DeleteAndRedownload;
        module.SetActive(true);
        return module;
    }
}
