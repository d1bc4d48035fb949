namespace Cellbreak.Engine.Services;

/// <summary>Analytics: initialise once, then design events by name.</summary>
public interface IAnalyticsService
{
    void Initialize();

    bool IsInitialized { get; }

    void DesignEvent(string name);
}
