using Wellbound.Platform.Rendering;

namespace Wellbound.Platform.Animation;

/// <summary>
/// The authored part of an animation: states with their clips, parameters and transitions. One
/// definition serves every object that uses it; each <see cref="AnimationController"/> keeps its own
/// values. Transitions from any state are tried first, then those of the current state, each list in the
/// order the transitions were added; a transition from any state is never taken into the state it is
/// already in. The definition can no longer change once a controller uses it.
/// </summary>
public sealed class AnimatorDefinition
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _fromAnyState = new();
    private AnimatorState? _default;

    public AnimatorDefinition(string name) => Name = name;

    public string Name { get; }
    public bool IsSealed { get; private set; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorTransition> FromAnyState => _fromAnyState;

    /// <summary>The state a controller starts in: the first state added unless set.</summary>
    public string DefaultState
    {
        get => _default?.Name ?? "";
        set
        {
            EnsureEditable();
            _default = FindState(value) ?? throw new ArgumentException($"animator \"{Name}\" has no state \"{value}\"");
        }
    }

    internal AnimatorState? Default => _default;

    public AnimatorDefinition AddState(string name, SpriteClip clip)
    {
        EnsureEditable();
        var state = new AnimatorState(name, clip, _states.Count);
        if (!_stateByName.TryAdd(name, state)) throw new ArgumentException($"animator \"{Name}\" already has a state \"{name}\"");
        _states.Add(state);
        _default ??= state;
        return this;
    }

    public AnimatorDefinition AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterKind.Bool, initial ? 1 : 0);
    public AnimatorDefinition AddInteger(string name, int initial = 0) => AddParameter(name, AnimatorParameterKind.Integer, initial);
    public AnimatorDefinition AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);

    public AnimatorTransition AddTransition(string from, string to)
    {
        EnsureEditable();
        var source = RequireState(from);
        var transition = new AnimatorTransition(this, source, RequireState(to));
        source.Add(transition);
        return transition;
    }

    public AnimatorTransition AddTransitionFromAnyState(string to)
    {
        EnsureEditable();
        var transition = new AnimatorTransition(this, null, RequireState(to));
        _fromAnyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);
    public AnimatorParameter? FindParameter(string name) => _parameterByName.GetValueOrDefault(name);

    /// <summary>Checks the definition and freezes it; controllers call this when they take it up.</summary>
    public void Seal()
    {
        if (IsSealed) return;
        if (_default is null) throw new InvalidOperationException($"animator \"{Name}\" has no states");
        foreach (var t in _fromAnyState) RequireAGuard(t);
        foreach (var s in _states)
            foreach (var t in s.Transitions) RequireAGuard(t);
        IsSealed = true;
    }

    internal void EnsureEditable()
    {
        if (IsSealed) throw new InvalidOperationException($"animator \"{Name}\" is in use and can no longer change");
    }

    private AnimatorDefinition AddParameter(string name, AnimatorParameterKind kind, int initial)
    {
        EnsureEditable();
        var parameter = new AnimatorParameter(name, kind, _parameters.Count, initial);
        if (!_parameterByName.TryAdd(name, parameter)) throw new ArgumentException($"animator \"{Name}\" already has a parameter \"{name}\"");
        _parameters.Add(parameter);
        return this;
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"animator \"{Name}\" has no state \"{name}\"");

    // A transition with neither conditions nor exit time would be taken on every frame.
    private void RequireAGuard(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && t.ExitTime is null)
            throw new InvalidOperationException($"transition {t} of animator \"{Name}\" needs a condition or an exit time");
    }
}
