using Cellbreak.Engine.Timing;

namespace Cellbreak.Engine.Services;

/// <summary>
/// One GET of a whole resource, running in the background. A routine yields it (or polls
/// <see cref="IsDone"/>) and then reads the bytes or the error.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private volatile bool done;

    public WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => done;

    /// <summary>The server could not be reached, or the connection broke.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with an error status (400 or more).</summary>
    public bool IsHttpError { get; private set; }

    public int StatusCode { get; private set; }

    /// <summary>Why it failed, in words; empty on success.</summary>
    public string Error { get; private set; } = "";

    public byte[] Data { get; private set; } = [];

    bool IWaitable.IsComplete => done;

    public void Succeed(int status, byte[] data)
    {
        StatusCode = status;
        Data = data;
        done = true;
    }

    public void FailNetwork(string error)
    {
        IsNetworkError = true;
        Error = error;
        done = true;
    }

    public void FailStatus(int status, string error)
    {
        IsHttpError = true;
        StatusCode = status;
        Error = error;
        done = true;
    }
}
