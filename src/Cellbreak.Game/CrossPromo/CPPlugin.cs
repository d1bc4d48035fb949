using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;

namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// The promotion button: each time it is enabled it picks one cached picture (in turn or at
/// random), shows it on its raw image, and a tap opens the promoted game's store page. One lives
/// for the process; copies that come with a reloaded scene remove themselves.
/// </summary>
public sealed partial class CPPlugin : Behaviour
{
    /// <summary>The live display.</summary>
    public static CPPlugin? instance;

    public UpdateManager? updateManager;

    /// <summary>The button: the display's first child.</summary>
    public SceneObject? adButton;

    /// <summary>The raw image on the button that shows the picture.</summary>
    public RawImage? adImage;

    /// <summary>The names of the cached pictures; never emptied, so each enable appends them again.</summary>
    public List<string> fileNames = [];

    /// <summary>Index of the picture shown.</summary>
    public int random;

    /// <summary>A picture was loaded.</summary>
    public bool filesLoadedAndReady;

    public static bool IsLiveIn(CPPlugin? candidate, GameEngine engine) =>
        candidate is { IsDestroyed: false } c && c.SceneObject is { IsDestroyed: false } && ReferenceEquals(c.Engine, engine);

    protected override void OnCreated()
    {
        if (instance != this && IsLiveIn(instance, Engine))
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return;
        }
        instance = this;
        updateManager = GetComponent<UpdateManager>();
        var children = Transform.Children;
        adButton = children.Count > 0 ? children[0].SceneObject : null;
        adButton?.SetActive(false);
    }

    protected override void OnEnabled()
    {
        var initializer = CPPluginInitializer.instance;
        if (CPPluginInitializer.IsLiveIn(initializer, Engine)
            && (initializer!.downloadedSuccessfully || File.Exists(initializer.downloadedFilePath)))
            PreparePicture(initializer);
        else
            // Every first launch comes here before its download: a warning, so that a clean run still counts no errors.
            Log.Warning("CP Plugin Not Initialized");
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void ShowAdButton()
    {
        if (filesLoadedAndReady) adButton?.SetActive(true);
    }

    public void HideAdButton()
    {
        if (filesLoadedAndReady) adButton?.SetActive(false);
    }

    /// <summary>Opens the store page of the game the shown picture is named after.</summary>
    public void OpenURL()
    {
        if (random < 0 || random >= fileNames.Count) return;
        string name = fileNames[random];
        string id = name.Contains(".png", StringComparison.Ordinal) ? name.Replace(".png", "", StringComparison.Ordinal)
            : name.Contains(".jpg", StringComparison.Ordinal) ? name.Replace(".jpg", "", StringComparison.Ordinal)
            : "";
        Engine.Services.Device.OpenUrl(StorePage.For(Engine.Settings.StorePageUrl, id));
    }
}
