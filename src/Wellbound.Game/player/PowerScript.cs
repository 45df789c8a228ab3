using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Level.Sound;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;

namespace Wellbound.Player;

/// <summary>
/// The player's power: each pickup tagged "Power" adds a shot, and the two counters on screen show the
/// shots left ("x3") and the stored spare lives ("X 2"), the latter refreshed every frame so a hit shows
/// at once. The first one created in a level is the level's <see cref="instance"/>.
/// </summary>
public sealed class PowerScript : Component
{
    public const string PowerTextName = "PowerText";
    public const string PowerTag = GameTags.Power;
    public const string PowerAchievement = "PC";

    private ClassWide<PowerScript> Ref => World.ClassWide.Reference<PowerScript>();

    public TextWidget? PowerText;
    public int PowerCount;
    public bool CanShoot;
    public TextWidget? HealthText;


    private float _livesShown;
    private bool _livesWritten;

    public const string ShotsPrefix = "x";
    public const string LivesPrefix = "X ";

    public static string ShotsText(int powerCount) => ShotsPrefix + TextFormat.Int(powerCount);

    public static string LivesText(float playerCount) => LivesPrefix + TextFormat.Float(playerCount);

    protected override void OnCreated()
    {
        PowerText = Find(PowerTextName)?.Get<TextWidget>();
        PowerText?.ReserveNumberRoom(ShotsPrefix);
        HealthText?.ReserveNumberRoom(LivesPrefix);
        if (Ref.Value is null) Ref.Value = this;
    }

    protected override void OnFrame()
    {
        CanShoot = PowerCount > 0;
        ShowLives();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var power = other.Object;
        // The pickup is hidden as it is taken, so a second collider of the player touching it in the
        // same step takes nothing more.
        if (power.Tag != PowerTag || !power.ActiveInHierarchy) return;
        power.SetActive(false);
        Destroy(power);
        PowerCount += 1;
        ShowPowerCount();
        Required(World.Instance<SoundManager>(), "SoundManager.Instance").Power();
        var registry = Required(World.Instance<AchievementManager>(), "AchievementManager.instance");
        registry.AddAchievementProgress(registry.FindAchievementIndex(PowerAchievement), 1f);
    }

    /// <summary>Writes the shots left into <see cref="PowerText"/>.</summary>
    public void ShowPowerCount() => Required(PowerText, nameof(PowerText)).SetNumber(ShotsPrefix, PowerCount);

    // Written into the widget's own characters, and only when the stored value changes, so neither an
    // idle frame nor a life lost makes garbage.
    private void ShowLives()
    {
        var text = Required(HealthText, nameof(HealthText));
        var lives = Prefs.GetFloat(PrefKeys.PlayerCount);
        if (_livesWritten && lives == _livesShown) return;
        _livesShown = lives;
        _livesWritten = true;
        text.SetFloat(LivesPrefix, lives);
    }

    private T Required<T>(T? reference, string what) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {what}");
}
