using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Content.Backdrops;
using Cellbreak.Game.Content.Interface;
using Cellbreak.Game.Content.Sounds;
using Cellbreak.Game.CrossPromo;
using Cellbreak.Game.Screens;

namespace Cellbreak.Game.Content.Screens;

/// <summary>
/// The main menu: the yard at dusk behind, the title and the menu column on the left, the coins at
/// the top right, the outside pages at the bottom, and the settings, exit, reset, consent and
/// loading panels over it all.
/// </summary>
internal static partial class MainMenuScene
{
    public const float ColumnX = 64f;
    public const float ColumnY = 240f;
    public const float ColumnWidth = 400f;

    public static IEnumerable<float> Build(GameEngine engine)
    {
        PrisonWallBackdrop.Build(engine);
        yield return 0.5f;

        var menuObject = engine.CreateObject("MainMenu");
        menuObject.AddComponent<AudioSource>();
        var menu = menuObject.AddComponent<MainMenu>();
        menu.buttonSound = engine.Audio.LoadClip(SoundNames.Button);
        menu.backGorundMusic = Music(engine);

        var canvas = engine.CreateCanvas("MenuCanvas").SceneObject;
        canvas.AddLeftShade(760f);
        canvas.AddTitle(engine, ColumnX, 56f, 92f, AnchorPreset.TopLeft);
        canvas.AddCoinPill();
        var column = Column(canvas, menu);
        Footer(canvas, menu);
        // Puts up the notice board's message when progress cannot be saved or was set aside.
        menuObject.AddComponent<SaveNotice>();
        yield return 0.8f;

        Settings(canvas, engine, menu);
        ExitPanels(canvas, menu);
        var consent = engine.CreateObject("UserConsent").AddComponent<UserConsentManager>();
        menu.ConsentPanel = ConsentPanel.Build(canvas, engine, consent);
        consent.PrivacyButton = menu.privacyPolicyBtn;
        Bind(menu.privacyPolicyBtn!.GetComponent<Button>()!, menu, () => menu.ConsentPanel.SetActive(true));
        var (loading, bar) = canvas.AddLoadingPanel(engine, "LoadingScreen", engine.Random.Range(0, LoadingPanels.Tips.Length));
        menu.loadingScreen = loading;
        menu.InnerBar = bar;
        SceneObject[] dialogs = [menu.exitDialogue!, menu.ExitPanel!, menu.ResetDialog!, menu.SettingsPanel!, menu.ConsentPanel, loading];
        column.GetComponent<ColumnLayout>()!.HoldWhileShown.AddRange(dialogs);
        CrossPromotion(engine, canvas, dialogs);
        yield return 1f;
    }

    /// <summary>
    /// The promotion card of another game at the bottom right. It draws on a canvas of its own above
    /// the menu, so every dialog hides it while open and shows it again when closed.
    /// </summary>
    private static void CrossPromotion(GameEngine engine, SceneObject canvas, IEnumerable<SceneObject> dialogs)
    {
        var module = CrossPromoContent.Build(engine, canvas.Transform);
        var card = module.Transform.Find(CrossPromoContent.ButtonName)!.SceneObject.GetComponent<LayoutRect>()!;
        card.Place(1280f - 24f - CrossPromoContent.CardSize.X, 720f - 64f - CrossPromoContent.CardSize.Y,
            CrossPromoContent.CardSize.X, CrossPromoContent.CardSize.Y, AnchorPreset.BottomRight);
        foreach (var dialog in dialogs)
        {
            var relay = dialog.AddComponent<ShowHideEventRelay>();
            relay.eventsOnShow.AddListener(() => CPPlugin.instance?.HideAdButton());
            relay.eventsOnHide.AddListener(() => CPPlugin.instance?.ShowAdButton());
        }
    }

    /// <summary>The menu music: a looping clip on the music channel, on the object a level start looks for by name.</summary>
    private static SceneObject Music(GameEngine engine)
    {
        var music = engine.CreateObject(MainMenu.BackgroundMusicName);
        var source = music.AddComponent<AudioSource>();
        source.Clip = engine.Audio.LoadClip(SoundNames.MenuMusic);
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.PlayOnEnable = true;
        return music;
    }

    private static SceneObject Column(SceneObject canvas, MainMenu menu)
    {
        var column = canvas.AddPlaced("MenuColumn", ColumnX, ColumnY, ColumnWidth, 382f, AnchorPreset.Left);
        // Sized so the column with Continue shown still ends above the footer row.
        column.AddComponent<ColumnLayout>().Gap = 10f;

        var play = column.AddMenuButton("PlayButton", 0f, 0f, ColumnWidth, 80f, "PLAY", ButtonStyle.Primary, Key.Enter, Icons.Play);
        play.OnClick.AddListener(menu.btn_play);
        menu.play = play.SceneObject;

        var resume = column.AddMenuButton("ContinueButton", 0f, 90f, ColumnWidth, 54f, "CONTINUE");
        resume.OnClick.AddListener(menu.Continue);
        menu.ContinueButton = resume.SceneObject;

        var settings = column.AddMenuButton("SettingsButton", 0f, 154f, ColumnWidth, 54f, "SETTINGS", icon: Icons.Gear);
        Bind(settings, menu, menu.ShowSettings);

        const float half = (ColumnWidth - 12f) * 0.5f;
        var links = column.AddInside("Links", 0f, 218f, ColumnWidth, 48f);
        var rate = links.AddMenuButton("RateUsButton", 0f, 0f, half, 48f, "RATE US", icon: Icons.Star);
        rate.OnClick.AddListener(menu.rate_us);
        var more = links.AddMenuButton("MoreAppsButton", half + 12f, 0f, half, 48f, "MORE GAMES", icon: Icons.Grid);
        more.OnClick.AddListener(menu.more_apps);
        menu.moreapps = more.SceneObject;

        var extras = column.AddInside("Extras", 0f, 276f, ColumnWidth, 48f);
        var feedback = extras.AddMenuButton("FeedbackButton", 0f, 0f, half, 48f, "FEEDBACK", icon: Icons.Chat);
        feedback.OnClick.AddListener(menu.feedback);
        menu.feedback_btn = feedback.SceneObject;
        var privacy = extras.AddMenuButton("PrivacyButton", half + 12f, 0f, half, 48f, "PRIVACY", icon: Icons.Shield);
        // The consent manager shows it once it has started in this scene.
        privacy.SceneObject.SetActive(false);
        menu.privacyPolicyBtn = privacy.SceneObject;

        var exit = column.AddMenuButton("ExitButton", 0f, 334f, ColumnWidth, 48f, "EXIT", icon: Icons.Power);
        menu.exitBtn = exit.SceneObject;
        return column;
    }

    /// <summary>The social page and the video channel at the bottom left; the back key's hint at the bottom right.</summary>
    private static void Footer(SceneObject canvas, MainMenu menu)
    {
        var social = canvas.AddRoundButton("SocialPageButton", ColumnX + 24f, 672f, 24f, Icons.People, AnchorPreset.BottomLeft);
        Bind(social, menu, menu.facebook_page);
        var channel = canvas.AddRoundButton("VideoChannelButton", ColumnX + 84f, 672f, 24f, Icons.Video, AnchorPreset.BottomLeft);
        Bind(channel, menu, menu.youtube_page);
        var follow = canvas.AddPlaced("FollowUs", ColumnX + 120f, 658f, 260f, 28f, AnchorPreset.BottomLeft).AddComponent<Label>();
        follow.Text = "FOLLOW ORAVEL STUDIO";
        follow.Font = FontNames.Bold;
        follow.FontSize = 13f;
        follow.LetterSpacing = 2f;
        follow.Colour = InterfacePalette.TextMuted;

        canvas.AddKeycap("QuitKeycap", "Esc", 1150f, 672f, AnchorPreset.BottomRight);
        var quit = canvas.AddPlaced("QuitHint", 1172f, 658f, 90f, 28f, AnchorPreset.BottomRight).AddComponent<Label>();
        quit.Text = "QUIT";
        quit.Font = FontNames.Bold;
        quit.FontSize = 13f;
        quit.LetterSpacing = 2f;
        quit.Colour = InterfacePalette.TextMuted;
    }

    /// <summary>Wires a button whose handler has no click sound of its own: the click plays first, once per press.</summary>
    private static void Bind(Button button, MainMenu menu, Action handler) =>
        button.OnClick.AddListener(() =>
        {
            menu.PlayClickSound();
            handler();
        });
}
