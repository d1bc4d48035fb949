using System.Collections;
using Cellbreak.Engine.Services;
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
        var request = Send(fileToDownLoadPath);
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
            var result = work.IsCompletedSuccessfully ? work.Result
                : UnpackResult.Refused($"CP Plugin: the archive could not be unpacked: {work.Exception?.GetBaseException().Message}", []);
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
        // Handled by the retry, so a warning: an unreachable or misbehaving server is no fault of the game.
        Log.Warning(failure);
        StartDownload(timeToRecheckInSecondsIfDownloadFails);
        Log.Info("************* CP Plugin: Retrying in 10 seconds");
    }

    /// <summary>The request for the archive; a web client that throws gives a failed request, so the retry still runs.</summary>
    private WebRequest Send(string url)
    {
        try
        {
            return Engine.Services.Web.Get(url);
        }
        catch (Exception e)
        {
            var failed = new WebRequest(url);
            failed.FailNetwork($"the request could not be sent ({e.GetType().Name}): {e.Message}");
            return failed;
        }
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
