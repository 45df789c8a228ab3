using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Props;

/// <summary>
/// On the player: each apple (tagged "Apple") touched adds one to <see cref="Count"/>, is eaten, and the
/// counter shows "X" and the count ("X3"). Not saved: the count lives and dies with the level.
/// </summary>
public sealed class AppleScript : Component
{
    public const string AppleTag = GameTags.Apple;

    public TextWidget? AppleCount;
    public float Count;

    public const string CountPrefix = "X";

    public static string CountText(float count) => CountPrefix + TextFormat.Float(count);

    protected override void OnCreated() => AppleCount?.ReserveNumberRoom(CountPrefix);

    protected override void OnTriggerBegin(Collider other)
    {
        var apple = other.Object;
        // Head and body may both touch an apple in one step; the apple already being eaten counts once.
        if (apple.Tag != AppleTag || apple.DestroyRequested) return;
        Count += 1f;
        Destroy(apple);
        var text = AppleCount ?? throw new InvalidOperationException($"{this} has no apple counter text");
        text.SetFloat(CountPrefix, Count);
    }
}
