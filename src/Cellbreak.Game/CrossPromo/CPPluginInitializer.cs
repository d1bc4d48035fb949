using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Game.CrossPromo;

/// <summary>
/// The cross-promotion cache: the cache folder in the data folder, the download of this game's
/// promotion archive (retried after a failure for as long as it lives), and the unpacking. One
/// lives for the process; copies that come with a reloaded scene remove themselves.
/// </summary>
public sealed partial class CPPluginInitializer : Behaviour
{
    /// <summary>The live initializer.</summary>
    public static CPPluginInitializer? instance;

    public UpdateManager? updateManager;

    public string bundleID = "";

    public string downloadDirectoryPath = "";

    public string fileToDownLoadPath = "";

    public string downloadedFilePath = "";

    /// <summary>Show the pictures in turn instead of at random.</summary>
    public bool loadInSequence;

    public float timeToRecheckInSecondsIfDownloadFails = 60f;

    /// <summary>An archive was downloaded and unpacked in this run.</summary>
    public bool downloadedSuccessfully;

    private Routine? download;

    /// <summary>True while this initializer is the live one of its engine.</summary>
    public static bool IsLiveIn(CPPluginInitializer? candidate, GameEngine engine) =>
        candidate is { IsDestroyed: false } c && c.SceneObject is { IsDestroyed: false } && ReferenceEquals(c.Engine, engine);

    protected override void OnCreated()
    {
        bundleID = Engine.Settings.ApplicationId;
        if (bundleID.Length > 0 && PlainFileName.Check(bundleID + ".zip", out string reason) is null)
        {
            // The identifier names the archive file, so it must not reach outside the cache.
            Log.Warning($"CP Plugin: the application identifier {PlainFileName.ForLog(bundleID)} cannot name a file ({reason}); the cross-promotion stays off.");
            bundleID = "";
        }
        if (bundleID.Length > 0 && Engine.DataDirectory is null)
        {
            Log.Warning("CP Plugin: there is no data folder to keep the cache in; the cross-promotion stays off.");
            bundleID = "";
        }
        if (bundleID.Length == 0)
        {
            Log.Info("Please provice bundle id");
            return;
        }
        updateManager = GetComponent<UpdateManager>();
        if (instance != this && IsLiveIn(instance, Engine))
        {
            // Deactivated first, so the copy never starts a download of its own before it goes.
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SetUpDirectories();
        Engine.KeepAcrossLoads(SceneObject);
    }

    protected override void OnEnabled()
    {
        SetUpDirectories();
        if (bundleID.Length == 0) return;
        // Added after this behaviour outside a scene build, the refresh rule was not there at creation.
        updateManager ??= GetComponent<UpdateManager>();
        if (File.Exists(downloadedFilePath)) updateManager?.CheckForDayUpdate();
        else StartDownload(0f);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Empties the cache and downloads the archive again.</summary>
    public void DeleteAndRedownload()
    {
        if (File.Exists(downloadedFilePath))
        {
            try
            {
                Directory.Delete(downloadDirectoryPath, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"CP Plugin: the cache could not be emptied: {e.Message}");
            }
            SetUpDirectories();
        }
        StartDownload(0f);
    }

    /// <summary>Creates the cache folder if it is missing and works out the three paths.</summary>
    private void SetUpDirectories()
    {
        string? data = Engine.DataDirectory;
        if (data is null) return;
        downloadDirectoryPath = Path.TrimEndingDirectorySeparator(data) + "/CP Plugin/";
        Directory.CreateDirectory(downloadDirectoryPath);
        string server = Engine.Settings.CrossPromotionServerUrl;
        if (server.Length > 0 && !server.EndsWith('/')) server += "/";
        fileToDownLoadPath = server + Uri.EscapeDataString(bundleID) + ".zip";
        downloadedFilePath = downloadDirectoryPath + bundleID + ".zip";
    }
}
