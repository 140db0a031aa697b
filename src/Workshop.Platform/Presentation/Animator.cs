namespace Workshop.Platform.Presentation;

/// <summary>
/// A small state machine standing in for skeletal animation: named states with lengths, bool / float / trigger
/// parameters, and transitions the game drives by setting parameters. Only layer 0 exists. Time is game time.
/// The renderer may read <see cref="CurrentState"/> to pose a model; game code mostly reads state lengths.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private List<AnimatorTransition> _transitions = new();
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _stateTime;

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing on layer 0, or null before any state was added.</summary>
    public AnimatorState? CurrentState => _current;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _stateTime;

    /// <summary>Adds a state; the first one added is the default state.</summary>
    public AnimatorState AddState(string name, float length, bool loop = true)
    {
        var state = new AnimatorState(name, Math.Max(length, 0f), loop);
        _states[name] = state;
        _current ??= state;
        return state;
    }

    public void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Jumps to a state from its start. An unknown state is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var found))
        {
            Log.Warning($"Animator on {GameObject.Path} has no state '{state}'.");
            return;
        }

        Enter(found);
    }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        Evaluate();
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Evaluate();
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        Evaluate();
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>The state playing on <paramref name="layer"/> (only 0 exists; others report the same).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        _ = layer;
        if (_current is null) return new AnimatorStateInfo("", 0f, 0f, false);
        float normalized = _current.Length > 0f ? _stateTime / _current.Length : 1f;
        return new AnimatorStateInfo(_current.Name, _current.Length, normalized, _current.Loop);
    }

    protected internal override void Update()
    {
        if (_current is null) return;
        _stateTime += World.Clock.DeltaTime * Speed;
        if (!_current.Loop && _current.Next is { } next && _stateTime >= _current.Length && _states.TryGetValue(next, out var after))
        {
            Enter(after);
        }

        Evaluate();
    }

    protected internal override void OnCopied()
    {
        // States and transitions are shared definitions; parameters belong to each copy.
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        _states = new Dictionary<string, AnimatorState>(_states, StringComparer.Ordinal);
        _transitions = new List<AnimatorTransition>(_transitions);
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _stateTime = 0f;
    }

    private void Evaluate()
    {
        foreach (var t in _transitions)
        {
            if (t.From is not null && t.From != _current?.Name) continue;
            if (t.From is null && t.To == _current?.Name) continue;
            if (!Holds(t)) continue;
            if (t.Mode == AnimatorConditionMode.Trigger) _triggers.Remove(t.Parameter);
            if (_states.TryGetValue(t.To, out var to)) Enter(to);
            return;
        }
    }

    private bool Holds(AnimatorTransition t) => t.Mode switch
    {
        AnimatorConditionMode.If => GetBool(t.Parameter),
        AnimatorConditionMode.IfNot => !GetBool(t.Parameter),
        AnimatorConditionMode.Greater => GetFloat(t.Parameter) > t.Threshold,
        AnimatorConditionMode.Less => GetFloat(t.Parameter) < t.Threshold,
        AnimatorConditionMode.Trigger => _triggers.Contains(t.Parameter),
        _ => false,
    };
}
