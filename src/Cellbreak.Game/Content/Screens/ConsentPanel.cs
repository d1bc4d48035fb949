using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

/// <summary>
/// The consent question, shared by the consent screen and the main menu: what is asked, why, how
/// to change it later, a link to the privacy policy, and Yes / No (Y / N on the keyboard).
/// </summary>
internal static class ConsentPanel
{
    public const string PanelName = "TermsPanel";
    public const string YesName = "ConsentYes";
    public const string NoName = "ConsentNo";
    public const string PrivacyLink = "privacy";

    public const string Question = "PERSONALISED ADVERTS?";

    public const string Explanation =
        "Cellbreak is free to play because it shows adverts. May our advertising partners use data about " +
        "how you play to pick adverts that suit your interests? If you say no, you still see adverts, " +
        "just not personalised ones. You can change your answer at any time with the Privacy button on the main menu.";

    /// <summary>Builds the hidden panel on a canvas and wires its answers to the manager.</summary>
    public static SceneObject Build(SceneObject canvas, GameEngine engine, UserConsentManager manager, bool dim = true)
    {
        var dialog = canvas.AddDialog(PanelName, Question, Explanation, "YES", "NO", ButtonStyle.Primary, Key.Y, Key.N, width: 760f, height: 384f, dim: dim)
            .Named(YesName, NoName);
        dialog.Title.SceneObject.GetComponent<LayoutRect>()!.SetInParent(104f, 30f, 616f, 44f);
        var badge = dialog.Box.AddInside("Badge", 40f, 28f, 48f, 48f).AddComponent<Image>();
        badge.Texture = Icons.Shield;
        badge.Colour = ScreenStyle.AccentLight;
        badge.RaycastTarget = false;
        dialog.Body.SceneObject.GetComponent<LayoutRect>()!.SetInParent(40f, 100f, 680f, 112f);

        var link = dialog.Box.AddInside("PolicyLink", 40f, 222f, 680f, 28f).AddComponent<LinkText>();
        link.Text = $"Read our <link=\"{PrivacyLink}\">privacy policy</link> for the details.";
        link.FontSize = 18f;
        link.Colour = InterfacePalette.TextMuted;
        var href = link.SceneObject.AddComponent<HrefManager>();
        href.hyperLinkDetails.Add(new HyperLinkDetails(PrivacyLink, engine.Settings.PrivacyPolicyUrl));

        // Neither answer is picked for the player: the arrows, Y or N choose.
        dialog.Root.GetComponent<FocusOnShow>()!.First = null;
        dialog.Confirm.OnClick.AddListener(manager.OnClickYes);
        dialog.Cancel.OnClick.AddListener(manager.OnClickNo);
        manager.TermsPanel = dialog.Root;
        return dialog.Root;
    }

    /// <summary>A dim cover for the consent screen's own backdrop, the title on it.</summary>
    public static SceneObject Backdrop(SceneObject canvas, GameEngine engine)
    {
        var cover = canvas.AddCover("Background", ScreenStyle.Dim);
        cover.RaycastTarget = false;
        cover.SceneObject.AddTitle(engine, 640f, 44f, 64f, AnchorPreset.Top, centred: true, tagline: false);
        return cover.SceneObject;
    }
}
