namespace Cellbreak.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>
    /// Tells the host which level is running (for the run summary); the game sets it, and null
    /// (or no reporter) means no level is running.
    /// </summary>
    public Func<int?>? LevelReporter { get; set; }

    /// <summary>The running level number, or null.</summary>
    public int? CurrentLevel
    {
        get
        {
            try
            {
                return LevelReporter?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Reading the running level");
                return null;
            }
        }
    }
}
