using Wellbound.Platform.Core;

namespace Wellbound.Platform.Ads;

/// <summary>
/// The stand-in advertising service: no network, one card per full-screen show. After
/// <see cref="Initialize"/> every placement becomes ready <see cref="LoadSeconds"/> later; a shown
/// placement is used up, its card stays <see cref="CardSeconds"/> or until it is closed (a click or Enter,
/// from <see cref="CloseAfterSeconds"/> on), then the placement loads again. A show made while a card is up waits for it to close. Timers run on real
/// time, because the window suspends the game while a card covers it (the headless runner never does).
/// With <see cref="ManualReadiness"/> readiness changes only through <see cref="SetReady"/>.
/// </summary>
public sealed class AdService
{
    public const string VideoPlacement = "video";
    public const string RewardedVideoPlacement = "rewardedVideo";
    public const string BannerAdPlacement = "BannerAD";

    /// <summary>The banner's size on the virtual screen; what sits under its corner keeps clear of it.</summary>
    public const float BannerWidth = 468f;
    public const float BannerHeight = 60f;

    /// <summary>Real seconds a placement takes to load.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>Real seconds a full-screen card stays up unless closed.</summary>
    public const float CardSeconds = 5f;

    /// <summary>Real seconds before a card can be closed; a close asked for sooner waits for it.</summary>
    public const float CloseAfterSeconds = 1f;

    private readonly GameWorld _world;
    private readonly List<AdPlacement> _placements = new();
    private readonly Queue<string> _waitingCards = new();
    private readonly List<AdShowRequest> _shows = new();
    private double _realNow;
    private double _cardEndsAt;
    private double _closableAt;
    private bool _closeAsked;

    internal AdService(GameWorld world)
    {
        _world = world;
        _placements.Add(new AdPlacement(VideoPlacement));
        _placements.Add(new AdPlacement(RewardedVideoPlacement));
        _placements.Add(new AdPlacement(BannerAdPlacement));
    }

    /// <summary>Tests set this before the service is initialised to decide readiness themselves.</summary>
    public bool ManualReadiness { get; set; }

    public bool IsInitialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }

    /// <summary>The placement whose card covers the screen, or null.</summary>
    public string? CurrentCard { get; private set; }
    public bool IsShowingFullScreen => CurrentCard is not null;

    /// <summary>Real seconds until the current card closes by itself; 0 without a card.</summary>
    public float CardTimeLeft => CurrentCard is null ? 0f : (float)Math.Max(0.0, _cardEndsAt - _realNow);

    /// <summary>The card shows its close button.</summary>
    public bool CardClosable => CurrentCard is not null && _realNow >= _closableAt;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;
    public bool BannerVisible { get; private set; }
    public string? BannerPlacement { get; private set; }

    /// <summary>Every full-screen show request, oldest first.</summary>
    public IReadOnlyList<AdShowRequest> Shows => _shows;

    /// <summary>Starts loading every placement; later calls change nothing.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        if (ManualReadiness) return;
        foreach (var p in _placements)
            if (!p.Ready) p.Load(_realNow + LoadSeconds);
    }

    /// <summary>With the ads switched off in the options no placement is ever ready.</summary>
    public bool IsReady(string placement) => _world.Options.Engine.Ads != AdModes.Off && Find(placement) is { Ready: true };

    public void SetReady(string placement, bool ready)
    {
        var p = Find(placement);
        if (p is null)
        {
            p = new AdPlacement(placement);
            _placements.Add(p);
        }
        p.Set(ready);
    }

    /// <summary>Shows a ready placement full screen; returns at once. A placement that is not ready shows nothing.</summary>
    public void Show(string placement)
    {
        var p = Find(placement);
        var shown = p is { Ready: true };
        _shows.Add(new AdShowRequest(placement, _world.Clock.Frame, shown));
        if (!shown) return;
        if (!ManualReadiness) p!.Set(false);
        if (CurrentCard is null) Open(placement);
        else _waitingCards.Enqueue(placement);
    }

    /// <summary>
    /// A click or Enter on the card: it closes now if it can, else as soon as it can, so no click is
    /// lost on a card that stays.
    /// </summary>
    public void AskToClose()
    {
        if (CurrentCard is null) return;
        if (CardClosable) CloseCard();
        else _closeAsked = true;
    }

    /// <summary>The card's close button: the placement loads again and a waiting card comes up.</summary>
    public void CloseCard()
    {
        if (CurrentCard is not { } closed) return;
        CurrentCard = null;
        _closeAsked = false;
        if (!ManualReadiness) Find(closed)?.Load(_realNow + LoadSeconds);
        if (_waitingCards.Count > 0) Open(_waitingCards.Dequeue());
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    /// <summary>Puts the banner up when its placement is ready; otherwise nothing happens.</summary>
    public void ShowBanner(string placement)
    {
        if (!IsReady(placement)) return;
        BannerVisible = true;
        BannerPlacement = placement;
    }

    /// <summary>Advances the service's timers by real seconds: once a frame, and while the window is suspended.</summary>
    public void Tick(float realSeconds)
    {
        _realNow += Math.Max(0f, realSeconds);
        // Ads turned off in the options take the banner away at once, not at the next scene.
        if (BannerVisible && _world.Options.Engine.Ads == AdModes.Off) BannerVisible = false;
        if (CurrentCard is not null && (_realNow >= _cardEndsAt || (_closeAsked && CardClosable))) CloseCard();
        foreach (var p in _placements)
            if (p.Loading && _realNow >= p.ReadyAt) p.Set(true);
    }

    private void Open(string placement)
    {
        CurrentCard = placement;
        _cardEndsAt = _realNow + CardSeconds;
        _closableAt = _realNow + CloseAfterSeconds;
    }

    private AdPlacement? Find(string placement)
    {
        foreach (var p in _placements)
            if (p.Name == placement) return p;
        return null;
    }
}
