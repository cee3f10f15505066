// An authored state machine of an animator: named states, their clips and resting states, and the entry state.
namespace Zorvel.Engine.Animation;

public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    public AnimatorController(string name, string defaultState)
    {
        Name = name;
        DefaultState = defaultState;
    }

    public string Name { get; }

    /// <summary>The state the animator is in when it is created.</summary>
    public string DefaultState { get; }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    /// <summary>Adds a state; <paramref name="next"/> is the state the animator moves to when the clip ends.</summary>
    public AnimatorController State(string name, AnimationClip? clip, string? next = null)
    {
        _states[name] = new AnimatorState(name, clip, next);
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimatorState? Get(string name) => _states.GetValueOrDefault(name);

    /// <summary>Names of states that are missing but named as a resting state; an authoring error when not empty.</summary>
    public IEnumerable<string> MissingStates()
    {
        if (!_states.ContainsKey(DefaultState)) yield return DefaultState;
        foreach (var s in _states.Values)
            if (s.Next != null && !_states.ContainsKey(s.Next)) yield return s.Next;
    }
}
