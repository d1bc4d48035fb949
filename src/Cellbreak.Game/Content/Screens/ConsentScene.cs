/*
 * Builds the consent scene in steps, yielding 0.6 after the backdrop and 1 at the end. The manager
 * is created before the cover and the question, because it holds the one and receives the answers
 * of the other.
 */
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Backdrops;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

/// <summary>The first scene of the build: the consent question over the prison backdrop.</summary>
internal static class ConsentScene
{
    public static IEnumerable<float> Build(GameEngine engine)
    {
        PrisonWallBackdrop.Build(engine);
        yield return 0.6f;
        var canvas = engine.CreateCanvas("ConsentCanvas").SceneObject;
        var manager = engine.CreateObject("UserConsent").AddComponent<UserConsentManager>();
        manager.Background = ConsentPanel.Backdrop(canvas, engine);
        // Not dimmed here, since the cover made by Backdrop already darkens the scene.
        ConsentPanel.Build(canvas, engine, manager, dim: false);
        yield return 1f;
    }
}
