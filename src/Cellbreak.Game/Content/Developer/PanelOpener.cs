using Cellbreak.Engine.Core;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Opens a hidden panel of the scene by name before the first frame (screen previews).</summary>
internal sealed class PanelOpener : Behaviour
{
    public string Panel { get; set; } = "";

    protected override void OnStart()
    {
        var panel = Engine.AllObjects().FirstOrDefault(o => o.Name == Panel);
        if (panel is null) Log.Warning($"Preview: there is no panel named '{Panel}'.");
        else panel.SetActive(true);
    }
}
