using System.Globalization;
using Cellbreak.Engine.Core;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Screens;

public sealed partial class PlayerSelection
{
    public const string FreeLabel = "Free";
    public const string BoughtLabel = "Bought";

    private int Balance => Engine.Preferences.GetInt(PrefKeys.CashPref);

    /// <summary>The paging buttons: "left" shows the monster before, "right" the one after; any other text stays.</summary>
    public void SelectionBtn(string direction)
    {
        PlayClickSound();
        if (direction == "left") SelectCount--;
        else if (direction == "right") SelectCount++;
        PlayerCheck(SelectCount);
    }

    /// <summary>Shows monster <paramref name="num"/> (clamped to the table): its model, paging buttons, buy or play, name and bars.</summary>
    public void PlayerCheck(int num)
    {
        SelectCount = num;
        ShowBalance();
        if (SelectCount < 0) SelectCount = 0;
        if (SelectCount > maxSelectCount) SelectCount = maxSelectCount;

        for (int i = 0; i < Players.Count; i++) Players[i].SetActive(i == SelectCount);
        leftBtn?.SetActive(SelectCount != 0);
        rightBtn?.SetActive(SelectCount != maxSelectCount);

        ShowOwnership();

        if (PlayerNameText is not null) PlayerNameText.Text = At(PlayerNames, SelectCount) ?? "";
        if (PlayerPowerImg is not null) PlayerPowerImg.FillAmount = At(PlayersPower, SelectCount);
        if (PlayerHealthImg is not null) PlayerHealthImg.FillAmount = At(PlayersHealth, SelectCount);
    }

    /// <summary>Buys the monster on show. Short coins open the earn-coins panel; a balance equal to the price buys.</summary>
    public void BuyButton()
    {
        PlayClickSound();
        int price = PriceOf(SelectCount);
        if (Balance < price)
        {
            EarnCoins();
            return;
        }
        // The first monster is free: owning it costs nothing and changes nothing on screen.
        if (SelectCount == 0)
        {
            Engine.Preferences.SetInt(PrefKeys.PlayerBuy(1), 1);
            return;
        }
        Engine.Preferences.SetInt(PrefKeys.PlayerBuy(SelectCount + 1), 1);
        Engine.Preferences.SetInt(PrefKeys.CashPref, Balance - price);
        ShowOwnership();
        ShowBalance();
    }

    /// <summary>Unlocks the monster on show by a video, granted as soon as the video starts; with no video ready, says so.</summary>
    public void WatchRewardedVideo()
    {
        var video = Engine.Services.RewardedVideo;
        if (video.IsAvailable(VideoPlacement))
        {
            video.Show(VideoPlacement);
            Unlock_Monster();
        }
        else
        {
            video_not_available?.SetActive(true);
            EarnCoinPanel?.SetActive(false);
        }
    }

    /// <summary>Marks the monster on show as bought and writes it to disk at once; the panel shows it owned at once.</summary>
    public void Unlock_Monster()
    {
        Engine.Preferences.SetInt(PrefKeys.PlayerBuy(SelectCount + 1), 1);
        Engine.Preferences.Save();
        EarnCoinPanel?.SetActive(false);
        ShowOwnership();
        MonsterCam?.SetActive(true);
    }

    /// <summary>The free-coins reward, once per completed video of the earn-coins panel's button.</summary>
    public void RewardedVideoCompleted()
    {
        Engine.Preferences.SetInt(PrefKeys.CashPref, Balance + freeCoinsOnVideo);
        EarnCoinPanel?.SetActive(false);
        EnableDisabledCharacter();
    }

    public void EarnCoins()
    {
        EarnCoinPanel?.SetActive(true);
        MonsterCam?.SetActive(false);
    }

    /// <summary>Shows the model of the monster on show again.</summary>
    public void EnableDisabledCharacter()
    {
        if (SelectCount >= 0 && SelectCount < Players.Count) Players[SelectCount].SetActive(true);
    }

    /// <summary>Plays with the monster on show: the loading screen picks the level scene. The argument is not used.</summary>
    public void ChangeScene(int levelno) => SceneLoader.LoadNow(Engine, SceneNames.LoadingScene);

    public void LoadMainMenu() => SceneLoader.LoadNow(Engine, SceneNames.MainMenu);

    public void ActivateObject(SceneObject obj)
    {
        PlayClickSound();
        obj.SetActive(true);
    }

    public void DeactivateObject(SceneObject obj)
    {
        PlayClickSound();
        obj.SetActive(false);
    }

    /// <summary>The price of a monster; a table shorter than the line-up makes the rest free.</summary>
    public int PriceOf(int index) => index >= 0 && index < prices.Length ? prices[index] : 0;

    /// <summary>
    /// Buy or play, the lock badge and the status of the monster on show, from its bought flag: a
    /// purchase or an unlock shows at once, as the line-up does. A flag other than 0 or 1 leaves
    /// them as they were.
    /// </summary>
    private void ShowOwnership()
    {
        if (SelectCount == 0)
        {
            ShowOwned(FreeLabel);
            return;
        }
        int bought = Engine.Preferences.GetInt(PrefKeys.PlayerBuy(SelectCount + 1));
        if (bought == 1) ShowOwned(BoughtLabel);
        else if (bought == 0)
        {
            BuyBtn?.SetActive(true);
            SelectBtn?.SetActive(false);
            LockedButton?.SetActive(true);
            if (buyText is not null) buyText.Text = PriceOf(SelectCount).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowOwned(string label)
    {
        BuyBtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        LockedButton?.SetActive(false);
        if (buyText is not null) buyText.Text = label;
    }

    private void ShowBalance()
    {
        if (coins is not null) coins.Text = Balance.ToString(CultureInfo.InvariantCulture);
    }

    private static T? At<T>(T[] table, int index) => index >= 0 && index < table.Length ? table[index] : default;
}
