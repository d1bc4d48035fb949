using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.Screens;

/// <summary>Opens the address behind a tapped link of the text with links on its object.</summary>
public sealed class HrefManager : Behaviour
{
    public List<HyperLinkDetails> hyperLinkDetails = [];

    private LinkText? text;

    protected override void OnStart()
    {
        text = GetComponent<LinkText>();
        if (text is null)
        {
            Log.Warning($"HrefManager on '{Name}' has no text with links to listen to.");
            return;
        }
        text.OnLinkClick.AddListener(OnHrefClick);
    }

    protected override void OnDisabled() => text?.OnLinkClick.RemoveListener(OnHrefClick);

    /// <summary>Opens the address of the first record named exactly like the tapped link; no match opens nothing.</summary>
    public void OnHrefClick(string hrefName)
    {
        Log.Info("Click on the " + hrefName);
        foreach (var link in hyperLinkDetails)
        {
            if (link.hyperlinkName != hrefName) continue;
            Engine.Services.Device.OpenUrl(link.hyperlinkURL);
            return;
        }
    }
}
