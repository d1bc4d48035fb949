using Cellbreak.Engine.Core;
using Cellbreak.Engine.Storage;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Reads the player's coins for the run summary from the preferences key "CashPref".</summary>
internal static class SavedCoins
{
    public const string CashKey = "CashPref";

    // LEAD: read engine.Preferences directly once the storage branch lands; until then the store is
    // found by name so the summary reports coins as soon as an engine has one.
    public static int Read(GameEngine engine)
    {
        var property = typeof(GameEngine).GetProperty("Preferences");
        return property?.GetValue(engine) is IPreferences prefs ? prefs.GetInt(CashKey, 0) : 0;
    }
}
