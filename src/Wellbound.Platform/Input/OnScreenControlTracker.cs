using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Input;

/// <summary>
/// Turns pointers (the mouse and every touch) that go down on an on-screen joystick or button into stick
/// and button holds. A pointer that starts on a control keeps it until it lifts, wherever it moves, and a
/// control follows one pointer at a time, so one finger can walk while another jumps. Each frame:
/// <see cref="BeginFrame"/>, add the shown controls and the pointers that are down, then <see cref="End"/>.
/// </summary>
public sealed class OnScreenControlTracker
{
    public const int MaxPointers = 10;

    private readonly List<OnScreenControl> _controls = new();
    private readonly PointerClaim[] _claims = new PointerClaim[MaxPointers];
    private readonly int[] _down = new int[MaxPointers];
    private readonly Vector2[] _downAt = new Vector2[MaxPointers];
    private readonly int[] _downBefore = new int[MaxPointers];
    private int _claimCount;
    private int _downCount;
    private int _downBeforeCount;

    public void AddJoystick(Component owner, Vector2 centre, float radius) => _controls.Add(new OnScreenControl(owner, null, centre, radius));

    public void AddButton(Component owner, string buttonName, Vector2 centre, float radius) => _controls.Add(new OnScreenControl(owner, buttonName, centre, radius));

    /// <summary>A pointer that is down this frame, by any id that stays the same while it is down.</summary>
    public void Pointer(int id, Vector2 at)
    {
        if (_downCount == MaxPointers) return;
        _down[_downCount] = id;
        _downAt[_downCount] = at;
        _downCount++;
    }

    /// <summary>Settles which pointer holds which control and returns what the controls hold, by the world's button numbers.</summary>
    public DeviceControls End(VirtualButtons buttons)
    {
        DropLostClaims();
        for (var i = 0; i < _downCount; i++)
        {
            var claim = ClaimOf(_down[i]);
            if (claim >= 0) _claims[claim].At = _downAt[i];
            else if (!WasDown(_down[i])) TryClaim(_down[i], _downAt[i]);
        }

        var controls = new DeviceControls();
        for (var i = 0; i < _claimCount; i++)
        {
            var control = _controls[_claims[i].Control];
            if (control.ButtonName is { } name) controls.Hold(buttons.IndexOf(name));
            else if (!controls.Steering) controls.Steer((_claims[i].At.X - control.Centre.X) / control.Radius);
        }

        Array.Copy(_down, _downBefore, _downCount);
        _downBeforeCount = _downCount;
        _downCount = 0;
        return controls;
    }

    /// <summary>Whether a pointer holds the control (its pressed look).</summary>
    public bool IsHeld(Component owner) => ClaimOn(owner) >= 0;

    /// <summary>Where a held joystick's knob sits from its centre: the pointer, kept within the radius.</summary>
    public Vector2 KnobOffset(Component joystick)
    {
        var claim = ClaimOn(joystick);
        if (claim < 0) return Vector2.Zero;
        var control = _controls[_claims[claim].Control];
        var offset = _claims[claim].At - control.Centre;
        var length = offset.Length();
        return length > control.Radius ? offset * (control.Radius / length) : offset;
    }

    /// <summary>Forgets this frame's controls; call before adding the next frame's.</summary>
    public void BeginFrame() => _controls.Clear();

    private void DropLostClaims()
    {
        var kept = 0;
        for (var i = 0; i < _claimCount; i++)
        {
            var claim = _claims[i];
            var control = IndexOf(claim.Owner);
            if (control < 0 || !IsDown(claim.Pointer)) continue;
            claim.Control = control;
            _claims[kept++] = claim;
        }
        _claimCount = kept;
    }

    private void TryClaim(int pointer, Vector2 at)
    {
        for (var c = 0; c < _controls.Count; c++)
        {
            var control = _controls[c];
            if (ClaimOn(control.Owner) >= 0 || Vector2.Distance(at, control.Centre) > control.Radius) continue;
            _claims[_claimCount++] = new PointerClaim { Pointer = pointer, Owner = control.Owner, Control = c, At = at };
            return;
        }
    }

    private int IndexOf(Component? owner)
    {
        for (var i = 0; i < _controls.Count; i++)
            if (ReferenceEquals(_controls[i].Owner, owner)) return i;
        return -1;
    }

    private int ClaimOf(int pointer)
    {
        for (var i = 0; i < _claimCount; i++)
            if (_claims[i].Pointer == pointer) return i;
        return -1;
    }

    private int ClaimOn(Component owner)
    {
        for (var i = 0; i < _claimCount; i++)
            if (ReferenceEquals(_claims[i].Owner, owner)) return i;
        return -1;
    }

    private bool IsDown(int pointer)
    {
        for (var i = 0; i < _downCount; i++)
            if (_down[i] == pointer) return true;
        return false;
    }

    private bool WasDown(int pointer)
    {
        for (var i = 0; i < _downBeforeCount; i++)
            if (_downBefore[i] == pointer) return true;
        return false;
    }
}
