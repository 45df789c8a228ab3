using Wellbound.Achievements;
using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;
using Wellbound.Platform.Ui;
using Wellbound.Runs;
using Wellbound.Scenes;

namespace Wellbound.Menus;

/// <summary>
/// The main menu's buttons call these operations. Every frame it shows coins and spare lives, unlocks the
/// buttons of levels 2 and 3 once the level before is completed, and shows the achievement panel while
/// the achievement list is open. No operation closes a panel: the way back is a reload of the menu, which
/// restores everything as the scene builds it. Most operations also take a step of ad pacing and count a
/// menu action toward the rating prompt. Escape, when the options make it go back, closes the open panel.
/// </summary>
public sealed class MainMenuController : Component, IBackKey
{
    public const float StartingLives = 2f;
    public const int LifePrice = 100;
    public const int CoinsPerVideo = 20;
    public const float VideoNotReadySeconds = 0.5f;
    public const string VideoNotReadyMessage = "Video Not Ready";
    public const float ReasonSeconds = 1.5f;
    public const string HealthPrefix = "Health : ";
    public const string InsuranceAchievement = "Insu";


    public SceneObject? HelpPanel;
    public SceneObject? HelpPanel2;
    public SceneObject? HelpPanel3;
    public SceneObject? AudioPanel;
    public SceneObject? SettingPanel;
    public SceneObject? CreditPanel;
    public SceneObject? HighScoresPanel;
    public SceneObject? LeaderBoardPanel;
    public SceneObject? LeaderBoardController;
    public SceneObject? MenuPlayer;
    public SceneObject? SoundOnButton;
    public SceneObject? SoundOffButton;
    public ButtonWidget? GetHealthButton;
    public TextWidget? CoinText;
    public TextWidget? HealthText;
    public TextWidget? VideoNotReadyText;
    public ButtonWidget? PlayLevel2Button;
    public ButtonWidget? PlayLevel3Button;
    public SceneObject? SampleGame;
    public SceneObject? AchievementPanel;

    /// <summary>Under BUY A LIFE: why it cannot act while the coins fall short.</summary>
    public TextWidget? LifePriceText;

    /// <summary>MY LEVELS, which Escape closes as it closes the other panels.</summary>
    public SceneObject? MyLevelsPanel;

    /// <summary>The game's levels: what each start loads and how, and whose runs a reset deletes.</summary>
    public GameLevels? Levels;

    // The buttons of levels beyond the first three, each with the key that unlocks it.
    private readonly List<(ButtonWidget Button, string Key)> _laterLocks = new();

    private string _reason = "";

    // What the two counters last showed, so their texts are only rebuilt when the stored values change.
    private int? _coinsShown;
    private float? _livesShown;

    /// <summary>Each load of the menu starts the buy button from the coins, not from the scene's authored state.</summary>
    /// <summary>The keys' focus shows from the first frame too, so a player on the keyboard sees where they are.</summary>
    protected override void OnFirstFrame()
    {
        Use100Coin();
        World.Ui.ShowFocus();
    }

    protected override void OnFrame()
    {
        var coins = Prefs.GetInt(PrefKeys.CoinCount);
        if (_coinsShown != coins)
        {
            Need(CoinText, nameof(CoinText)).Text = TextFormat.Int(coins);
            if (LifePriceText is { } why) why.Text = coins >= LifePrice ? "" : ShortOfCoins(coins);
            _coinsShown = coins;
        }
        var lives = Prefs.GetFloat(PrefKeys.PlayerCount);
        if (_livesShown != lives)
        {
            Need(HealthText, nameof(HealthText)).Text = HealthPrefix + TextFormat.Float(lives);
            _livesShown = lives;
        }
        Level2Checker();
        Level3Checker();
        foreach (var (button, key) in _laterLocks) button.Interactable = Prefs.GetInt(key) == 1;
        Need(AchievementPanel, nameof(AchievementPanel)).SetActive(ClassWideFlags.Of(World).IsOpen);
    }

    /// <summary>"80 more coins buy a life": what BUY A LIFE lacks.</summary>
    public static string ShortOfCoins(int coins) => $"{LifePrice - Math.Max(coins, 0)} more coins buy a life";

    public void Level2Checker() =>
        Need(PlayLevel2Button, nameof(PlayLevel2Button)).Interactable = Prefs.GetInt(PrefKeys.Level1Completed) == 1;

    public void Level3Checker() =>
        Need(PlayLevel3Button, nameof(PlayLevel3Button)).Interactable = Prefs.GetInt(PrefKeys.Level2Completed) == 1;

    /// <summary>A button of a level beyond the first three is interactable exactly while <paramref name="key"/> holds 1.</summary>
    public void LockUntil(ButtonWidget button, string key) => _laterLocks.Add((button, key));

    public void PlayGame() => PlayLevel(Level(SceneNames.Level1));

    public void PlayGameLevel2() => PlayLevel(Level(SceneNames.Level2));

    public void PlayGameLevel3() => PlayLevel(Level(SceneNames.GamePlay));

    /// <summary>
    /// Starts a level afresh: the death flag cleared, the level asked for, two spare lives stored when none
    /// are, a step of each paced ad (in the order the level asks) and a menu action counted.
    /// </summary>
    public void PlayLevel(LevelDescription level)
    {
        ClassWideFlags.Of(World).IsPlayerDead = false;
        Scenes.Load(level.Scene);
        if (!Prefs.HasKey(PrefKeys.PlayerCount)) Prefs.SetFloat(PrefKeys.PlayerCount, StartingLives);
        ClassWideFlags.Of(World).ABOpen = false;
        if (level.RewardedAdFirst)
        {
            PaceAds();
        }
        else
        {
            var ads = Ads();
            ads.ShowVideoAd();
            ads.ShowRewardedVideoAd();
        }
        CountMenuAction();
    }

    public void OpenHelp() => OpenCountedPanel(HelpPanel, nameof(HelpPanel));

    public void OpenHelp2() => TurnPage(HelpPanel, nameof(HelpPanel), HelpPanel2, nameof(HelpPanel2));

    public void OpenHelp3() => TurnPage(HelpPanel2, nameof(HelpPanel2), HelpPanel3, nameof(HelpPanel3));

    public void OpenHelp1From2() => TurnPage(HelpPanel2, nameof(HelpPanel2), HelpPanel, nameof(HelpPanel));

    public void OpenHelp2From3() => TurnPage(HelpPanel3, nameof(HelpPanel3), HelpPanel2, nameof(HelpPanel2));

    public void OpenAudio()
    {
        Need(AudioPanel, nameof(AudioPanel)).SetActive(true);
        Need(MenuPlayer, nameof(MenuPlayer)).SetActive(false);
    }

    public void OpenSetting() => OpenCountedPanel(SettingPanel, nameof(SettingPanel));

    public void OpenCredit() => OpenCountedPanel(CreditPanel, nameof(CreditPanel));

    public void OpenHighScorePanel()
    {
        var ads = PaceAds();
        ads.ShowVideoAdWithoutDelay();
        Need(MenuPlayer, nameof(MenuPlayer)).SetActive(false);
        Need(HighScoresPanel, nameof(HighScoresPanel)).SetActive(true);
        ClassWideFlags.Of(World).ABOpen = true;
        CountMenuAction();
    }

    public void LeaderBoard()
    {
        PaceAds();
        Need(MenuPlayer, nameof(MenuPlayer)).SetActive(false);
        Need(LeaderBoardPanel, nameof(LeaderBoardPanel)).SetActive(true);
        Need(LeaderBoardController, nameof(LeaderBoardController)).SetActive(true);
        ClassWideFlags.Of(World).ABOpen = true;
        CountMenuAction();
    }

    public void MainMenuOpen()
    {
        Scenes.Load(SceneNames.MainMenu);
        ClassWideFlags.Of(World).ABOpen = false;
    }

    public void MainMenuOpenByLeaderBoard()
    {
        Scenes.Load(SceneNames.MainMenu);
        Need(LeaderBoardPanel, nameof(LeaderBoardPanel)).SetActive(false);
        Need(LeaderBoardController, nameof(LeaderBoardController)).SetActive(false);
        ClassWideFlags.Of(World).ABOpen = false;
    }

    public void SoundOff() => SwitchSound(paused: true);

    public void SoundOn() => SwitchSound(paused: false);

    /// <summary>
    /// A rewarded video that starts showing earns the coins at once; none ready flashes the message. With the
    /// ads switched off the coins come without a video, at the pace a ready one would allow, and a press
    /// too soon says when the next come.
    /// </summary>
    public void GetCoin()
    {
        var ads = World.Instance<AdManagerScript>() ?? throw new InvalidOperationException("no advertising singleton to show a rewarded video");
        if (ads.AdsOff)
        {
            if (ads.TakeRewardWithoutAd()) GrantCoins();
            else
            {
                _reason = $"More coins in {MathF.Ceiling(ads.RewardWithoutAdWait)} s";
                StartSequence(nameof(ShowReason));
            }
            return;
        }
        ads.ShowRewardedVideoAdWithotDelay();
        if (!ClassWideFlags.Of(World).CanGetCoin)
        {
            StartSequence(nameof(DeactivateText));
            return;
        }
        GrantCoins();
        ClassWideFlags.Of(World).CanGetCoin = false;
    }

    private void GrantCoins()
    {
        Prefs.SetInt(PrefKeys.CoinCount, Prefs.HasKey(PrefKeys.CoinCount) ? Prefs.GetInt(PrefKeys.CoinCount) + CoinsPerVideo : CoinsPerVideo);
        Need(VideoNotReadyText, nameof(VideoNotReadyText)).Text = "";
    }

    private IEnumerator<Wait> ShowReason()
    {
        var text = Need(VideoNotReadyText, nameof(VideoNotReadyText));
        text.Text = _reason;
        yield return Wait.Seconds(ReasonSeconds);
        text.Text = "";
    }

    private IEnumerator<Wait> DeactivateText()
    {
        var text = Need(VideoNotReadyText, nameof(VideoNotReadyText));
        text.Text = VideoNotReadyMessage;
        yield return Wait.Seconds(VideoNotReadySeconds);
        text.Text = "";
    }

    public void Use100Coin() =>
        Need(GetHealthButton, nameof(GetHealthButton)).Interactable = Prefs.GetInt(PrefKeys.CoinCount) >= LifePrice;

    /// <summary>Trades 100 coins for a spare life; the button stays usable only while another life is affordable.</summary>
    public void GetHealth()
    {
        if (Prefs.GetInt(PrefKeys.CoinCount) >= LifePrice)
        {
            var achievements = World.Instance<AchievementManager>()
                ?? throw new InvalidOperationException("no achievement registry to count the bought life");
            achievements.AddAchievementProgress(achievements.FindAchievementIndex(InsuranceAchievement), 1);
            Prefs.SetInt(PrefKeys.CoinCount, Prefs.GetInt(PrefKeys.CoinCount) - LifePrice);
            IncreasePlayerCount();
            if (Prefs.GetInt(PrefKeys.CoinCount) >= LifePrice) return;
        }
        Need(GetHealthButton, nameof(GetHealthButton)).Interactable = false;
    }

    public void IncreasePlayerCount() => Prefs.SetFloat(PrefKeys.PlayerCount, Prefs.GetFloat(PrefKeys.PlayerCount) + 1f);

    public void ResetProgress()
    {
        ProgressReset.EraseAll(World, Need(Levels, nameof(Levels)));
    }

    /// <summary>Escape going back: the controls page goes back to the settings, the achievement list closes, any other open panel closes as its close button does.</summary>
    public bool Back()
    {
        // The controls page lies over the settings: Escape goes back to them, not past them to the menu.
        if (World.Find(ControlsPage.PanelName) is { } controls)
        {
            controls.SetActive(false);
            return true;
        }
        if (ClassWideFlags.Of(World).IsOpen && World.FindComponent<AchievenmentListIngame>() is { } list)
        {
            list.OpenAchievement();
            return true;
        }
        if (LeaderBoardPanel is { ActiveSelf: true })
        {
            MainMenuOpenByLeaderBoard();
            return true;
        }
        if (!AnyOpen(HelpPanel, HelpPanel2, HelpPanel3, AudioPanel, SettingPanel, CreditPanel, HighScoresPanel, MyLevelsPanel)) return false;
        MainMenuOpen();
        return true;
    }

    private static bool AnyOpen(params SceneObject?[] panels)
    {
        foreach (var panel in panels)
            if (panel is { ActiveSelf: true }) return true;
        return false;
    }

    private void OpenCountedPanel(SceneObject? panel, string field)
    {
        Need(panel, field).SetActive(true);
        Need(MenuPlayer, nameof(MenuPlayer)).SetActive(false);
        ClassWideFlags.Of(World).ABOpen = true;
        PaceAds();
        CountMenuAction();
    }

    /// <summary>The wheel turns the help pages as their buttons do, but a turn of it is no counted action: it paces no ad.</summary>
    public void WheelHelpPage(int page, bool next)
    {
        switch (page, next)
        {
            case (1, true): TurnPage(HelpPanel, nameof(HelpPanel), HelpPanel2, nameof(HelpPanel2), paced: false); break;
            case (2, true): TurnPage(HelpPanel2, nameof(HelpPanel2), HelpPanel3, nameof(HelpPanel3), paced: false); break;
            case (2, false): TurnPage(HelpPanel2, nameof(HelpPanel2), HelpPanel, nameof(HelpPanel), paced: false); break;
            case (3, false): TurnPage(HelpPanel3, nameof(HelpPanel3), HelpPanel2, nameof(HelpPanel2), paced: false); break;
        }
    }

    private void TurnPage(SceneObject? from, string fromField, SceneObject? to, string toField, bool paced = true)
    {
        Need(from, fromField).SetActive(false);
        Need(to, toField).SetActive(true);
        if (paced) PaceAds();
    }

    private void SwitchSound(bool paused)
    {
        Audio.PauseAll = paused;
        Need(SoundOffButton, nameof(SoundOffButton)).SetActive(paused);
        Need(SoundOnButton, nameof(SoundOnButton)).SetActive(!paused);
        PaceAds();
        CountMenuAction();
    }

    /// <summary>One step of each paced ad, the rewarded one first.</summary>
    private AdManagerScript PaceAds()
    {
        var ads = Ads();
        ads.ShowRewardedVideoAd();
        ads.ShowVideoAd();
        return ads;
    }

    private AdManagerScript Ads() =>
        World.Instance<AdManagerScript>() ?? throw new InvalidOperationException("no advertising singleton to pace");

    private void CountMenuAction() =>
        Prefs.SetInt(PrefKeys.RateCount, Prefs.HasKey(PrefKeys.RateCount) ? Prefs.GetInt(PrefKeys.RateCount) + 1 : 1);

    private LevelDescription Level(string scene) =>
        Need(Levels, nameof(Levels)).Find(scene) ?? throw new InvalidOperationException($"the game has no level {scene}");

    private static T Need<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{nameof(MainMenuController)}.{field} is not set in the scene");
}
