using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Level.Ending;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;
using Wellbound.Scenes;

namespace Wellbound.Player;

/// <summary>
/// What a hit costs the player: a spare life while any are stored, otherwise death. Dying plays the death
/// state and sound, freezes the controls through <see cref="ClassWideFlags.IsPlayerDead"/> and, three seconds later,
/// returns to the menu, counting one step of ad pacing on the way. A hit during the death sequence is not
/// guarded against: it replays the death and starts a further sequence, of which only the first counts.
/// A hit is a touch of the character, head or body, with one harmful collider: one that meets both costs one.
/// A life lost makes the figure blink (<see cref="PlayerHitFlash"/>); a death says so over the level and is
/// noted for the menu's card.
/// </summary>
public class PlayerDead : Component
{
    public const string DeathState = "PlayerDeath";
    public const float DeathSeconds = 3f;
    public const string OutOfLivesLine = "Out of lives";


    public AnimationController? Anim;
    public PhysicsBody? Rb;
    public SoundSource? AudioManager;

    /// <summary>This component's own counter, apart from the stored lives of the same name.</summary>
    public float PlayerCount;

    /// <summary>Spare lives lent for a play that must not spend the stored ones (a test-play in the editor); null: the stored lives.</summary>
    public SpareLives? Lives;

    // The death's wait-then action, made with the type, so that dying allocates nothing.
    private static readonly Action<Component> Died = static c => ((PlayerDead)c).ReturnToMenu();

    private readonly EnemyTouches _touches = new();
    private PlayerHitFlash? _flash;

    protected override void OnCreated()
    {
        Anim = Get<AnimationController>();
        Rb = Get<PhysicsBody>();
        AudioManager = Get<SoundSource>();
        _flash = Get<PlayerHitFlash>();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.Tag == GameTags.Enemy && _touches.Begin(contact.Other)) Hit(byTrigger: false);
    }

    protected override void OnContactEnd(Collider other) => _touches.End(other);

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag is GameTags.Enemy or GameTags.Stone && _touches.Begin(other)) Hit(byTrigger: true);
    }

    protected override void OnTriggerEnd(Collider other) => _touches.End(other);

    public void IncreasePlayerCount()
    {
        PlayerCount += 1f;
        Log.Log("Increased");
    }

    public IEnumerator<Wait> PlayerDeath() => World.Sequences.WaitThen(DeathSeconds, this, Died);

    private void ReturnToMenu()
    {
        Object.SetActive(false);
        Scenes.Load(SceneNames.MainMenu);
        var ads = World.Instance<AdManagerScript>()
            ?? throw new InvalidOperationException("no advertising singleton to pace on the way back to the menu");
        ads.ShowVideoAd();
        ads.ShowRewardedVideoAd();
        ClassWideFlags.Of(World).IsPlayerDead = false;
    }

    private void Hit(bool byTrigger)
    {
        var spare = Lives is null ? Prefs.GetFloat(PrefKeys.PlayerCount) : Lives.Count;
        if (spare != 0f)
        {
            if (byTrigger) Log.Log("Happened");
            if (Lives is null) Prefs.SetFloat(PrefKeys.PlayerCount, spare - 1f);
            else Lives.Count = spare - 1f;
            _flash?.Flash();
            return;
        }
        RunEndNote.Of(World).Record(this, RunEndNote.OutOfLives);
        RunEndLine.Show(World, OutOfLivesLine);
        Required(Anim, nameof(Anim)).Play(DeathState);
        Required(AudioManager, nameof(AudioManager)).Play();
        StartSequence(nameof(PlayerDeath));
        ClassWideFlags.Of(World).IsPlayerDead = true;
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
