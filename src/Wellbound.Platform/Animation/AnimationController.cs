using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorDefinition"/> on one object: keeps this object's parameter values, current
/// state and time in it, advances by the game's scaled frame time (so it stands still at time scale 0),
/// takes at most one transition a frame and shows the current clip frame in the sibling
/// <see cref="SpriteRenderer"/>. Unknown states and parameters are logged as errors, never thrown.
/// </summary>
public sealed class AnimationController : Component
{
    private AnimatorDefinition? _definition;
    private AnimatorState? _state;
    private int[] _values = Array.Empty<int>();
    private SpriteRenderer? _renderer;

    /// <summary>Taking up a definition seals it, sets every parameter to its initial value and enters the default state.</summary>
    public AnimatorDefinition? Definition
    {
        get => _definition;
        set
        {
            _definition = value;
            _state = null;
            StateTime = 0f;
            _values = Array.Empty<int>();
            if (value is null) return;
            value.Seal();
            _values = new int[value.Parameters.Count];
            for (var i = 0; i < _values.Length; i++) _values[i] = value.Parameters[i].DefaultValue;
            _state = value.Default;
        }
    }

    public string CurrentState => _state?.Name ?? "";
    public SpriteClip? CurrentClip => _state?.Clip;

    /// <summary>Game seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    /// <summary>Enters the state from its beginning, even if it is the current one.</summary>
    public void Play(string state)
    {
        var target = _definition?.FindState(state);
        if (target is null)
        {
            Log.Error($"Animation state \"{state}\" is not in {DefinitionLabel} (on {Object.Name})");
            return;
        }
        Enter(target);
        ShowFrame();
    }

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Read(name, AnimatorParameterKind.Bool) != 0;
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Integer, value);
    public int GetInteger(string name) => Read(name, AnimatorParameterKind.Integer);
    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0);

    /// <summary>Whether the trigger is set and still waiting for a transition to take it.</summary>
    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterKind.Trigger) != 0;

    protected override void OnCreated()
    {
        _renderer = Get<SpriteRenderer>();
        ShowFrame();
    }

    /// <summary>A pooled copy comes back with its parameters and state as its definition starts them.</summary>
    private protected override void Reused()
    {
        StateTime = 0f;
        if (_definition is null) return;
        for (var i = 0; i < _values.Length; i++) _values[i] = _definition.Parameters[i].DefaultValue;
        _state = _definition.Default;
    }

    protected override void OnFrame()
    {
        var dt = Clock.FrameTime;
        if (_state is null || dt <= 0f) return;
        StateTime += dt;
        TakeTransition();
        ShowFrame();
    }

    private void TakeTransition()
    {
        var any = _definition!.FromAnyState;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To != _state && t.CanTake(_values, StateTime, _state!.Clip.Duration))
            {
                Take(t);
                return;
            }
        }
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].CanTake(_values, StateTime, _state.Clip.Duration))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private void Take(AnimatorTransition transition)
    {
        transition.ConsumeTriggers(_values);
        Enter(transition.To);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        StateTime = 0f;
    }

    private void ShowFrame()
    {
        if (_state is null) return;
        _renderer ??= Get<SpriteRenderer>();
        if (_renderer is not null) _renderer.Sprite = _state.Clip.FrameAt(StateTime);
    }

    private void Set(string name, AnimatorParameterKind kind, int value)
    {
        var parameter = Lookup(name, kind);
        if (parameter is not null) _values[parameter.Index] = value;
    }

    private int Read(string name, AnimatorParameterKind kind)
    {
        var parameter = Lookup(name, kind);
        return parameter is null ? 0 : _values[parameter.Index];
    }

    private AnimatorParameter? Lookup(string name, AnimatorParameterKind kind)
    {
        var parameter = _definition?.FindParameter(name);
        if (parameter is null)
        {
            Log.Error($"Animation parameter \"{name}\" is not in {DefinitionLabel} (on {Object.Name})");
            return null;
        }
        if (parameter.Kind != kind)
        {
            Log.Error($"Animation parameter \"{name}\" of {DefinitionLabel} is of kind {parameter.Kind}, not {kind} (on {Object.Name})");
            return null;
        }
        return parameter;
    }

    private string DefinitionLabel => _definition is null ? "an animator with no definition" : $"animator \"{_definition.Name}\"";
}
