/*
 * Trigger begins and ends both go through Set, which stores the new count, then derives the tint
 * and counter text from it.
 */
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;

namespace Wellbound.Playground;

/// <summary>A trigger pad in the playground: it lights up and counts whatever rests on it.</summary>
public sealed class PlaygroundPad : Component
{
    public const uint IdleTint = 0xFFFFFFFF;
    public const uint LitTint = 0xFFE070FF;

    private int _inside;

    public TextWidget? Counter { get; set; }
    public int Inside => _inside;

    protected override void OnTriggerBegin(Collider other) => Set(_inside + 1);

    protected override void OnTriggerEnd(Collider other) => Set(_inside - 1);

    private void Set(int inside)
    {
        // An end at 0 stays 0 rather than -1, so the next begin still lights the pad.
        _inside = Math.Max(0, inside);
        // Going from 2 to 1 keeps the pad lit.
        if (Get<SpriteRenderer>() is { } sprite) sprite.Tint = _inside > 0 ? LitTint : IdleTint;
        if (Counter is not null) Counter.Text = "On the pad: " + TextFormat.Int(_inside);
    }
}
