namespace Cellbreak.Engine.Services;

/// <summary>Web GET of whole resources (http, https and file: addresses), never blocking the frame.</summary>
public interface IWebClient
{
    WebRequest Get(string url);
}
