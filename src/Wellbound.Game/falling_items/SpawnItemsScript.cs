using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;
using Wellbound.Platform.Ui;

namespace Wellbound.FallingItems;

/// <summary>
/// The player's side of the falling-items level. Every frame it runs the countdown (which a caught timer
/// turns around for the rest of the run), shows it, warns under 10 s and starts the level over at 0; the
/// magnet holds the player at a fixed height and, failing that, beans keep gravity low. Every falling item
/// the player bumps into is taken away; a magnet, beans or a timer also change the play.
/// </summary>
public sealed class SpawnItemsScript : Component
{
    public const string TimerPrefix = " Timer : ";
    public const string WarningPrefix = "WARNING : ";
    public const float WarningBelow = 10f;
    public const float MagnetHeight = -2.66f;
    public const float MagnetSeconds = 6f;
    public const float BeansGravityScale = 0.3f;
    public const float BeansSeconds = 8f;
    public const float NormalGravityScale = 1f;

    /// <summary>Seconds gained per second once a timer is caught: with the clock's own second, 9 a second.</summary>
    public const float CaughtTimeIncrease = 10f;

    // Made with the type, before its first catch, so that no catch allocates.
    private static readonly Action<Component> MagnetEnded = static c => ((SpawnItemsScript)c).IsMagnet = false;
    private static readonly Action<Component> BeansEnded = static c => ((SpawnItemsScript)c).EndBeans();

    public PhysicsBody? MyBody;
    public bool IsMagnet;
    public bool IsBeans;
    public float TimeIncrease;
    public float StartTime = 60f;
    public TextWidget? Timer;
    public TextWidget? Warning;

    /// <summary>The level's own scene, loaded again when the countdown runs out.</summary>
    public string? RestartScene;

    protected override void OnCreated()
    {
        MyBody = Get<PhysicsBody>();
        // The warning first shows ten seconds before the end; its room is made now, not in that frame.
        Warning?.ReserveNumberRoom(WarningPrefix);
    }

    protected override void OnFrame()
    {
        var frameTime = Clock.FrameTime;
        StartTime = StartTime - frameTime + TimeIncrease * frameTime;
        RoundedText.Show(Required(Timer, nameof(Timer)), TimerPrefix, StartTime);
        if (StartTime < WarningBelow)
        {
            RoundedText.Show(Required(Warning, nameof(Warning)), WarningPrefix, StartTime);
            if (StartTime <= 0f) Scenes.Load(Required(RestartScene, nameof(RestartScene)));
        }
        if (IsMagnet)
        {
            var p = Object.Position;
            Object.Position = new Vector3(p.X, MagnetHeight, p.Z);
            return;
        }
        if (IsBeans) Required(MyBody, nameof(MyBody)).GravityScale = BeansGravityScale;
    }

    protected override void OnContactBegin(Contact contact)
    {
        var item = contact.OtherObject;
        switch (item.Name)
        {
            case ItemNames.Danger + ItemNames.CloneSuffix:
                Destroy(item);
                break;
            case ItemNames.Beans + ItemNames.CloneSuffix:
                Destroy(item);
                IsBeans = true;
                StartSequence(nameof(Beans));
                break;
            case ItemNames.Dynamite + ItemNames.CloneSuffix:
                Destroy(item);
                break;
            case ItemNames.Magnet + ItemNames.CloneSuffix:
                Destroy(item);
                IsMagnet = true;
                StartSequence(nameof(Magnet));
                break;
            case ItemNames.Gift + ItemNames.CloneSuffix:
            case ItemNames.Power + ItemNames.CloneSuffix:
            case ItemNames.Fire + ItemNames.CloneSuffix:
                Destroy(item);
                break;
            case ItemNames.Timer + ItemNames.CloneSuffix:
                Destroy(item);
                TimeIncrease = CaughtTimeIncrease;
                break;
        }
    }

    /// <summary>Each catch runs its own; the first to end clears the flag, so overlapping magnets do not add up.</summary>
    private IEnumerator<Wait> Magnet() => World.Sequences.WaitThen(MagnetSeconds, this, MagnetEnded);

    /// <summary>Each catch runs its own; the first to end brings gravity back, so overlapping beans do not add up.</summary>
    private IEnumerator<Wait> Beans() => World.Sequences.WaitThen(BeansSeconds, this, BeansEnded);

    private void EndBeans()
    {
        IsBeans = false;
        Required(MyBody, nameof(MyBody)).GravityScale = NormalGravityScale;
    }

    private T Required<T>(T? reference, string what) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {what}");
}
