namespace Lifeline.Platform.UI;

/// <summary>
/// A small state machine over the <see cref="UiClipPlayer"/> on the same object. Each state plays a clip
/// when entered. At each frame update the first transition out of the current state (then the any-state
/// transitions) whose condition holds is taken: a trigger is used up by the transition it fires, a bool
/// condition holds as long as the parameter has the value. At most one transition is taken per frame. The
/// first state added is entered when the controller is first enabled (or, when it had no states then, at its
/// first frame update).
/// </summary>
public sealed class AnimationController : Component
{
    /// <summary>The <see cref="AnimatorTransition.From"/> of transitions that leave any state but their target.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, string?> _stateClips = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _bools = new();
    private string? _defaultState;

    public UiClipPlayer? Player { get; set; }
    public string? CurrentState { get; private set; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a state that plays <paramref name="clipName"/> (none when null) each time it is entered.</summary>
    public AnimationController AddState(string name, string? clipName)
    {
        _stateClips[name] = clipName;
        _defaultState ??= name;
        return this;
    }

    public AnimationController AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    public AnimationController AddTriggerTransition(string from, string to, string trigger) =>
        AddTransition(new AnimatorTransition(from, to, trigger));

    public AnimationController AddBoolTransition(string from, string to, string parameter, bool value) =>
        AddTransition(new AnimatorTransition(from, to, null, parameter, value));

    /// <summary>Sets the trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The bool's value; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    /// <summary>Enters <paramref name="state"/> at once, playing its clip from the start.</summary>
    public void Play(string state)
    {
        if (!_stateClips.TryGetValue(state, out var clip)) throw new ArgumentException($"no state '{state}'", nameof(state));
        CurrentState = state;
        if (clip is not null) Player?.Play(clip);
    }

    protected override void OnCreated() => Player ??= GetComponent<UiClipPlayer>();

    protected override void OnEnabled() => EnterDefaultState();

    protected override void OnFrameUpdate()
    {
        // States are often added after the component, so a controller enabled empty starts at its first update.
        EnterDefaultState();
        if (CurrentState is null) return;
        var transition = FirstReady(CurrentState, fromAny: false) ?? FirstReady(CurrentState, fromAny: true);
        if (transition is null) return;
        if (transition.Trigger is not null) _triggers.Remove(transition.Trigger);
        Play(transition.To);
    }

    private void EnterDefaultState()
    {
        if (CurrentState is null && _defaultState is not null) Play(_defaultState);
    }

    private AnimatorTransition? FirstReady(string current, bool fromAny)
    {
        foreach (var t in _transitions)
        {
            if (fromAny ? t.From != AnyState || t.To == current : t.From != current) continue;
            if (IsMet(t)) return t;
        }
        return null;
    }

    private bool IsMet(AnimatorTransition t)
    {
        if (t.Trigger is not null && !_triggers.Contains(t.Trigger)) return false;
        if (t.BoolParameter is not null && GetBool(t.BoolParameter) != t.BoolValue) return false;
        return t.Trigger is not null || t.BoolParameter is not null;
    }
}
