namespace Cellbreak.Game.Progress;

/// <summary>
/// Every preference key the game reads or writes, in one place. Saved data refers to these exact
/// texts, so they never change.
/// </summary>
public static class PrefKeys
{
    // Progress
    public const string CityLevel = "CityLevel";
    public const string Continue = "Continue";
    public const string PlayerLastLevel = "PlayerLastLevel";
    public const string PlayerLastPosition = "PlayerLastPosition";
    public const string PlayerLastRotation = "PlayerLastRotation";
    public const string MissionOpen = "MissionOpen";
    public const string LevelOpen = "LevelOpen";
    public const string Robo = "Robo";

    // Coins
    public const string CashPref = "CashPref";

    // Weapons and powers
    public const string GernadeCount = "GernadeCount";
    public const string Grenade = "Grenade";
    public const string Riffle = "Riffle";
    public const string FreeClap = "FreeClap";

    // Daily bonus
    public const string MonsterFirstTimeDate = "Monster_First_TimeDate";
    public const string LastBuild = "LastBuild";
    public const string CoinsRewardedGiven = "Coins_Rewarded_Given";
    public const string LevelsRewardedGiven = "Levels_Rewarded_Given";
    public const string MonstersRewardedGiven = "Monsters_Rewarded_Given";
    public const string RemoveAdsRewardedGiven = "RemoveAds_Rewarded_Given";
    public const string DailyBonusLastTime = "DAILY_BONUS_LAST_TIME_";
    public const string DailyBonusNumber = "DAILY_BONUS_NUMBER_";
    public const string DontShowAgain = "DONT_SHOW_AGAIN_";

    // Start-up and tutorials
    public const string TermsShown = "TermsShown";
    public const string UserConsent = "userConsent";
    public const string MainMenuFTUCompleted = "MainMenuFTUCompleted";
    public const string FirstPlay = "FirstPlay";

    // Cross-promotion
    public const string DailyCounter = "DailyCounter";
    public const string WeeklyUpdate = "weeklyUpdate";
    public const string AdImageLoadSequence = "adImageLoadSequence";

    /// <summary>Grenades in stock when the key is absent.</summary>
    public const int DefaultGernadeCount = 10;

    /// <summary>Levels open in mission N: "Mission" + N + "LevelOpen"; any N, 0 included.</summary>
    public static string MissionLevelOpen(int mission) => "Mission" + mission.ToString(System.Globalization.CultureInfo.InvariantCulture) + "LevelOpen";

    /// <summary>Monster N (index + 1) bought: "Player" + N + "Buy".</summary>
    public static string PlayerBuy(int monsterNumber) => "Player" + monsterNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Buy";
}
