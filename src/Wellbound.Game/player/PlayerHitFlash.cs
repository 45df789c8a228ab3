using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// A spare life lost shows: the figure blinks, faint and full in turn, for a moment. Drawing only; the
/// hit rule is untouched (there is no time of safety).
/// </summary>
public sealed class PlayerHitFlash : Component
{
    public const float Seconds = 0.6f;
    public const float BlinkSeconds = 0.1f;
    public const uint FaintTint = 0xFFFFFF50;

    private SpriteRenderer? _sprite;
    private float _left;

    protected override void OnCreated()
    {
        _sprite = Get<SpriteRenderer>();
        _left = 0f;
    }

    public void Flash() => _left = Seconds;

    protected override void OnFrame()
    {
        if (_sprite is not { } sprite || _left <= 0f) return;
        _left -= Clock.FrameTime;
        var faint = _left > 0f && (int)(_left / BlinkSeconds) % 2 == 0;
        sprite.Tint = faint ? FaintTint : SpriteRenderer.White;
    }
}
