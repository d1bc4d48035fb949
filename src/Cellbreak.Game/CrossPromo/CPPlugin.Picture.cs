/*
 * Chooses one picture from the download folder and puts it on the advert image. PreparePicture
 * lists the usable files, picks an index in turn or at random, stores it in the preferences for
 * the next run, and has LoadTexture read and decode that file. The list, the chosen index and the
 * ready flag stay in the plugin's fields.
 */
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.CrossPromo;

public sealed partial class CPPlugin
{
    /// <summary>Lists the cached pictures, picks one and shows it.</summary>
    private void PreparePicture(CPPluginInitializer initializer)
    {
        Log.Info("************* CP Plugin: Getting File Names");
        string folder = initializer.downloadDirectoryPath;
        // Directory.GetFiles throws when the folder does not exist, so a missing folder is treated
        // as an empty one.
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        // Sorted, so that "in turn" means the same order on every file system.
        foreach (string name in files.Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal))
        {
            string extension = Path.GetExtension(name);
            // The match is exact and case-sensitive: "a.png" is listed, "a.PNG" is passed over.
            if (extension is not (".png" or ".jpg")) continue;
            fileNames.Add(name);
            Log.Info("****** CP Plugin: Loaded File: " + name);
        }

        var prefs = Engine.Preferences;
        int index;
        if (initializer.loadInSequence)
        {
            index = prefs.GetInt(PrefKeys.AdImageLoadSequence, 0) + 1;
            // Wraps after the last picture, and also when the folder holds fewer than last time:
            // with three pictures, a stored 2 becomes 3 and then 0.
            if (index >= fileNames.Count) index = 0;
        }
        else
        {
            index = Random.Range(0, fileNames.Count);
        }
        prefs.SetInt(PrefKeys.AdImageLoadSequence, index);
        random = index;

        // With no pictures there is nothing to index, so the ready flag is left as it was.
        if (fileNames.Count == 0) return;
        Log.Info("Loading Images");
        var texture = LoadTexture(Path.Combine(folder, fileNames[index]));
        if (adImage is not null) adImage.Texture = texture;
        filesLoadedAndReady = true;
        Log.Info("****** CP Plugin: Files Loaded And Ready: " + filesLoadedAndReady);
    }

    /// <summary>The picture in a file as a texture, or nothing if the file is missing or does not decode.</summary>
    public Texture? LoadTexture(string FilePath)
    {
        bool exists = File.Exists(FilePath);
        Log.Info("file exists: " + exists);
        if (!exists) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CP Plugin: the picture '{Path.GetFileName(FilePath)}' could not be read: {e.Message}");
            return null;
        }
        var texture = new Texture(Path.GetFileName(FilePath), 2, 2);
        // The decoder fills a texture that already exists, so one is made first and dropped if
        // decoding fails.
        return TextureDecoder.LoadInto(texture, data) ? texture : null;
    }
}
