using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// Puts the process-long promotion module on whichever menu placed it last. The module's scene
/// object outlives the menus (it is kept across scene loads and draws on a canvas of its own), so
/// it shows only while the canvas it was placed under is alive and shown. A copy placed by a
/// reloaded menu hands that menu to the live module, whose display then picks the next picture,
/// and shows its button, before the copy removes itself.
/// </summary>
public sealed class CrossPromoPlacement : Behaviour
{
    /// <summary>The menu canvas the module was placed under.</summary>
    public Transform? host;

    protected override void OnCreated()
    {
        // Runs before the initializer of the same object, which removes a copy.
        var live = CPPluginInitializer.instance;
        if (live is not null && live.SceneObject != SceneObject && CPPluginInitializer.IsLiveIn(live, Engine))
            live.GetComponent<CrossPromoPlacement>()?.PlaceOn(host);
    }

    protected override void OnStart() => GetComponent<CPPlugin>()?.ShowAdButton();

    protected override void OnAfterFrame() => FollowHost();

    /// <summary>Shows the module on a menu: its display is enabled again (a new picture) and its button shown.</summary>
    public void PlaceOn(Transform? menu)
    {
        host = menu;
        if (GetComponent<CPPlugin>() is { } display)
        {
            display.Enabled = false;
            display.Enabled = true;
            display.ShowAdButton();
        }
        FollowHost();
    }

    private void FollowHost()
    {
        if (host is null || GetComponent<Canvas>() is not { } canvas) return;
        canvas.Enabled = host.SceneObject is { IsDestroyed: false, ActiveInHierarchy: true };
    }
}
