using System.Collections;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Game.CrossPromo;

public sealed partial class CPPluginInitializer
{
    /// <summary>Starts the download after a delay of scaled seconds; one download runs at a time.</summary>
    private void StartDownload(float delay)
    {
        download?.Stop();
        download = StartRoutine(Download(delay));
    }

    private IEnumerator Download(float delay)
    {
        yield return Wait.Seconds(delay);
        Log.Info("************* CP Plugin: Downloading");
        var request = Engine.Services.Web.Get(fileToDownLoadPath);
        yield return request;
        string failure;
        if (!request.IsNetworkError && !request.IsHttpError)
        {
            Log.Info("************* CP Plugin: Download Complete");
            // Saving and unpacking touch the disk for up to the archive's limits; the frame goes on meanwhile.
            byte[] data = request.Data;
            string archive = downloadedFilePath, folder = downloadDirectoryPath;
            var work = Task.Run(() => PromoArchive.StoreAndUnpack(data, archive, folder));
            yield return Wait.Until(() => work.IsCompleted);
            var result = work.Result;
            foreach (string line in result.Skipped) Log.Warning("CP Plugin: skipped archive entry " + line);
            if (result.Succeeded)
            {
                downloadedSuccessfully = true;
                yield break;
            }
            // A damaged or refused archive goes, so that the next attempt downloads it afresh.
            TryDelete(archive);
            failure = result.Failure;
        }
        else
        {
            failure = request.Error;
        }
        // Handled: the download is tried again later, so an offline machine reports no fault.
        Log.Warning(failure);
        StartDownload(timeToRecheckInSecondsIfDownloadFails);
        Log.Info("************* CP Plugin: Retrying in 10 seconds");
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CP Plugin: the refused archive could not be deleted: {e.Message}");
        }
    }
}
