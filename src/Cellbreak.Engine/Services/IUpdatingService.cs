namespace Cellbreak.Engine.Services;

/// <summary>A service that the engine advances once per frame, after the timed routines.</summary>
public interface IUpdatingService
{
    /// <param name="scaledDelta">The frame's game time, frozen while the time scale is 0.</param>
    /// <param name="realDelta">The frame's real time, for what must run during a pause.</param>
    void Update(float scaledDelta, float realDelta);
}
