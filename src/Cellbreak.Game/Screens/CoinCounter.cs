using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

/// <summary>Shows the coin balance on a label, with thousands separators ("1,250"), as it changes.</summary>
public sealed class CoinCounter : Behaviour
{
    public Label? Text;

    private int? shown;

    public static string Format(int coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        if (Text is null) return;
        int coins = Engine.Preferences.GetInt(PrefKeys.CashPref);
        if (shown == coins) return;
        shown = coins;
        Text.Text = Format(coins);
    }
}
