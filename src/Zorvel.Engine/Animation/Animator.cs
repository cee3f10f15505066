// Plays the states of an animator controller on a node; the current state can be queried every frame.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Animation;

/// <summary>
/// <see cref="Play"/> enters a state at once (restarting it if it is the current one) and applies its first pose;
/// each frame, after the sequences, the clip advances by the frame time, and when it ends the animator moves to the
/// state's resting state. Channels animated by the state it leaves go back to their defaults when it enters the next.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxHopsPerFrame = 8;
    private AnimatorState? _state;
    private float _time;
    private string? _pendingState;
    private readonly Dictionary<AnimationClip, Node?[]> _targets = [];

    public AnimatorController? Controller { get; set; }

    /// <summary>Speed multiplier of every clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's name (layer 0); empty before the animator has a state.</summary>
    public string CurrentState => _state?.Name ?? _pendingState ?? "";

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>Progress through the current clip: 0 at its start, 1 at its end (1 for a pose).</summary>
    public float NormalizedTime
    {
        get
        {
            var d = _state?.Clip?.Duration ?? 0;
            return d <= 0 ? 1 : _time / d;
        }
    }

    /// <summary>Enters <paramref name="state"/> from its start. An unknown state is written to the debug log and ignored.</summary>
    public void Play(string state)
    {
        if (!IsCreated)
        {
            _pendingState = state;
            return;
        }
        var next = Controller?.Get(state);
        if (next == null)
        {
            App.Log.Warning($"animator of \"{Node.PathName}\" has no state \"{state}\" (controller {Controller?.Name ?? "none"})");
            return;
        }
        Enter(next, 0);
    }

    /// <summary>Advances the current clip by <paramref name="seconds"/>, as a frame does; for driving an animator by hand.</summary>
    public void Advance(float seconds)
    {
        if (_state == null) return;
        _time += seconds * Speed;
        for (var hop = 0; hop < MaxHopsPerFrame; hop++)
        {
            var clip = _state.Clip;
            var d = clip?.Duration ?? 0;
            if (clip != null && clip.Loop && d > 0)
            {
                _time %= d;
                break;
            }
            if (_time < d || _state.Next == null) break;
            var next = Controller?.Get(_state.Next);
            if (next == null) break;
            Enter(next, _time - d);
        }
        Evaluate();
    }

    protected internal override void Awake()
    {
        if (Controller == null) return;
        foreach (var missing in Controller.MissingStates())
            App.Log.Warning($"animator controller {Controller.Name} of \"{Node.PathName}\" names a missing state \"{missing}\"");
        // The nodes of every clip are looked up now, once, so that playing a state for the first time later
        // (a pooled tile's first clear) allocates nothing; a clip whose nodes are not all there yet is looked
        // up when it is first played, as before.
        _targets.EnsureCapacity(Controller.States.Count);
        foreach (var state in Controller.States)
            if (state.Clip is { } clip && !_targets.ContainsKey(clip) && TryResolve(clip) is { } found)
                _targets[clip] = found;
        var first = _pendingState ?? Controller.DefaultState;
        _pendingState = null;
        var s = Controller.Get(first) ?? Controller.Get(Controller.DefaultState);
        if (s != null) Enter(s, 0);
    }

    protected internal override void LateUpdate() => Advance(App.Time.DeltaTime);

    private void Enter(AnimatorState next, float time)
    {
        if (_state?.Clip != null && _state.Clip != next.Clip) ResetChannels(_state.Clip, next.Clip);
        _state = next;
        _time = Math.Max(0, time);
        Evaluate();
    }

    private void Evaluate()
    {
        var clip = _state?.Clip;
        if (clip == null) return;
        var targets = Targets(clip);
        var t = clip.Duration <= 0 ? 1f : Ease.Apply(clip.Easing, _time / clip.Duration);
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var n = targets[i];
            if (n == null) continue;
            var track = clip.Tracks[i];
            Set(n, track.Property, track.Evaluate(t));
        }
    }

    private Node?[] Targets(AnimationClip clip)
    {
        if (_targets.TryGetValue(clip, out var t)) return t;
        t = new Node?[clip.Tracks.Count];
        for (var i = 0; i < t.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            t[i] = path.Length == 0 ? Node : Node.Find(path);
            if (t[i] == null) App.Log.Warning($"{clip} of \"{Node.PathName}\" animates missing node \"{path}\"");
        }
        _targets[clip] = t;
        return t;
    }

    // The clip's nodes, or null when one of them is missing (then nothing is kept and nothing is logged).
    private Node?[]? TryResolve(AnimationClip clip)
    {
        var t = new Node?[clip.Tracks.Count];
        for (var i = 0; i < t.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            t[i] = path.Length == 0 ? Node : Node.Find(path);
            if (t[i] == null) return null;
        }
        return t;
    }

    // Channels the old clip animated and the new one does not go back to their defaults.
    private void ResetChannels(AnimationClip old, AnimationClip? next)
    {
        var targets = Targets(old);
        for (var i = 0; i < old.Tracks.Count; i++)
        {
            var tr = old.Tracks[i];
            if (next != null && Animates(next, tr.Path, tr.Property)) continue;
            var n = targets[i];
            if (n == null) continue;
            switch (tr.Property)
            {
                case AnimatedProperty.PositionOffset: n.AnimOffset = Vector2.Zero; break;
                case AnimatedProperty.Scale: n.AnimScale = Vector2.One; break;
                case AnimatedProperty.Alpha: n.AnimAlpha = 1f; break;
                case AnimatedProperty.Tint: n.AnimTint = Color.White; break;
            }
        }
    }

    private static bool Animates(AnimationClip clip, string path, AnimatedProperty p)
    {
        // By index: a foreach over the read-only list would box its enumerator on every state change.
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].Property == p && tracks[i].Path == path) return true;
        return false;
    }

    private static void Set(Node n, AnimatedProperty p, Vector4 v)
    {
        switch (p)
        {
            case AnimatedProperty.PositionOffset: n.AnimOffset = new Vector2(v.X, v.Y); break;
            case AnimatedProperty.Scale: n.AnimScale = new Vector2(v.X, v.Y); break;
            case AnimatedProperty.Alpha: n.AnimAlpha = Math.Clamp(v.X, 0f, 1f); break;
            case AnimatedProperty.Tint:
                n.AnimTint = Color.FromFloats(v.X, v.Y, v.Z, v.W);
                break;
        }
    }
}
