using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Interface;
using Cellbreak.Engine.Services;

namespace Cellbreak.Game.Screens;

/// <summary>
/// The monster screen: pages through the eight monsters, shows each one's name and bars, and
/// plays with it, buys it with coins or unlocks it by a rewarded video. The monster on show is
/// <see cref="SelectCount"/>, which the level reads to dress the player. Its references are wired
/// by the scene; its handlers are bound to the screen's controls.
/// </summary>
public sealed partial class PlayerSelection : Behaviour
{
    /// <summary>Every rewarded video of the game plays on this placement.</summary>
    public const int VideoPlacement = 7;

    public string[] PlayerNames = ["Zalm", "Electro", "Kazma", "Flasher", "JohnLi", "Smasher", "Imho", "Ghost"];

    /// <summary>Fill fractions of the health bar, indexed like <see cref="PlayerNames"/>.</summary>
    public float[] PlayersHealth = [0.2f, 0.35f, 0.4f, 0.45f, 0.6f, 0.7f, 0.9f, 1.0f];

    /// <summary>Fill fractions of the power bar, indexed like <see cref="PlayerNames"/>.</summary>
    public float[] PlayersPower = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.9f, 1.0f];

    /// <summary>Coin price of each monster; the first belongs to the free monster. Set by the scene.</summary>
    public int[] prices = [];

    /// <summary>The monster models, in table order; exactly one is shown.</summary>
    public List<SceneObject> Players = [];

    /// <summary>Index of the last monster, set at start.</summary>
    public int maxSelectCount;

    public SceneObject? leftBtn;
    public SceneObject? rightBtn;
    public SceneObject? BuyBtn;
    public SceneObject? SelectBtn;
    public SceneObject? LockedButton;

    /// <summary>"Free", "Bought" or the monster's price.</summary>
    public Label? buyText;

    public Label? coins;
    public Label? PlayerNameText;
    public Image? PlayerPowerImg;
    public Image? PlayerHealthImg;
    public SceneObject? EarnCoinPanel;
    public SceneObject? video_not_available;

    /// <summary>The camera that draws the monster models; hidden while the earn-coins panel is up.</summary>
    public SceneObject? MonsterCam;

    public AudioSource? audioSource;
    public AudioClip? buttonSound;
    public int freeCoinsOnVideo = 50;

    private IRewardedVideoService? subscribedTo;

    /// <summary>Asks for a video early so one is ready when the player wants it; a service that fails here changes nothing.</summary>
    protected override void OnCreated()
    {
        try
        {
            var video = Engine.Services.RewardedVideo;
            if (!video.IsAvailable(VideoPlacement)) video.Load(VideoPlacement);
        }
        catch (Exception e)
        {
            Log.Info($"Rewarded video preload failed: {e.Message}");
        }
    }

    protected override void OnStart()
    {
        SelectCount = 0;
        Clock.TimeScale = 1f;
        maxSelectCount = Players.Count - 1;
        if (SceneObject.GetComponent<AudioSource>() is { } own) audioSource = own;
    }

    /// <summary>While the screen is up, every completed video, whoever asked for it, unlocks the monster on show.</summary>
    protected override void OnEnabled()
    {
        if (subscribedTo is not null) return;
        subscribedTo = Engine.Services.RewardedVideo;
        subscribedTo.Completed += Unlock_Monster;
    }

    protected override void OnDisabled()
    {
        if (subscribedTo is null) return;
        subscribedTo.Completed -= Unlock_Monster;
        subscribedTo = null;
    }

    /// <summary>The screen's click, once per press.</summary>
    public void PlayClickSound()
    {
        if (buttonSound is null) return;
        if (audioSource is { IsLive: true }) audioSource.PlayOneShot(buttonSound);
        else Engine.Audio.PlayOneShot(buttonSound);
    }
}
