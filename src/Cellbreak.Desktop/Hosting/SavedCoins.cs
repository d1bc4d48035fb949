using Cellbreak.Engine.Core;

namespace Cellbreak.Desktop.Hosting;

/// <summary>Reads the player's coins for the run summary from the preferences key "CashPref".</summary>
internal static class SavedCoins
{
    public const string CashKey = "CashPref";

    public static int Read(GameEngine engine) => engine.Preferences.GetInt(CashKey, 0);
}
