// The base of every behaviour on a node: lifecycle callbacks, enabled flag and timed sequences.
using System.Collections;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;

namespace Zorvel.Engine.Components;

/// <summary>
/// A behaviour attached to a node. The app calls, in this order:
/// <see cref="Awake"/> when the component is created (for a screen: after every node of the screen exists),
/// <see cref="OnEnable"/> whenever it becomes enabled on an active node,
/// <see cref="Start"/> once, on the first frame it runs (after every component of the screen was created),
/// <see cref="Update"/> every frame while enabled and active (then the sequences, then <see cref="LateUpdate"/>),
/// <see cref="OnDisable"/> when it stops being enabled and active, <see cref="OnDestroy"/> when it is destroyed,
/// <see cref="OnApplicationPause"/> when the app is paused or resumed, and <see cref="OnApplicationFocus"/>
/// when its window loses or regains the input focus.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");

    /// <summary>The running app; only available once the component was created.</summary>
    public App App => _node?.App ?? throw new InvalidOperationException($"{GetType().Name} on \"{_node?.Name}\" is not part of a running screen");

    public bool IsCreated { get; internal set; }
    public bool IsStarted { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    /// <summary>The component's own flag; it runs only when it is enabled and its node is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _node?.App?.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && (_node?.ActiveInHierarchy ?? false);

    internal void Bind(Node node)
    {
        if (_node != null) throw new InvalidOperationException($"{GetType().Name} is already on \"{_node.Name}\"");
        _node = node;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }

    /// <summary>Every frame after the sequences have run; animators advance here.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>
    /// Starts a timed sequence owned by this component. Its first step runs at once, up to its first wait.
    /// It stops when its node is deactivated or destroyed, or by <see cref="StopAllSequences"/>.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsCreated || IsDestroyed || !Node.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a sequence on {GetType().Name} of \"{_node?.PathName}\": the component is not running (node inactive, not yet created or destroyed)");
        return App.Sequences.Start(this, routine);
    }

    /// <summary>
    /// Starts a timed sequence like <see cref="StartSequence"/> but hands back no handle, so the runner uses
    /// its sequence object again once it ended: the form for sequences started many times a second (one per
    /// tile of a move). With a routine that is a reusable object (it may return itself to a pool in its
    /// <see cref="IDisposable.Dispose"/>, which the runner calls when the sequence ends) starting it allocates nothing.
    /// </summary>
    public void RunSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsCreated || IsDestroyed || !Node.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a sequence on {GetType().Name} of \"{_node?.PathName}\": the component is not running (node inactive, not yet created or destroyed)");
        App.Sequences.Run(this, routine);
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null && sequence.Owner == this) _node?.App?.Sequences.Stop(sequence);
    }

    /// <summary>
    /// Stops the sequence of this component that runs <paramref name="routine"/> (started with either form);
    /// one that already ended, or was never started, is left alone. The way to stop a sequence started
    /// by <see cref="RunSequence"/>, which hands back no handle.
    /// </summary>
    public void StopSequence(IEnumerator? routine)
    {
        if (routine != null) _node?.App?.Sequences.Stop(this, routine);
    }

    public void StopAllSequences() => _node?.App?.Sequences.StopAll(this);

    /// <summary>Destroys this component (not its node).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (_node?.App != null) _node.App.DestroyComponent(this);
        else
        {
            IsDestroyed = true;
            _node?.RemoveComponent(this);
        }
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T Require<T>() where T : class => Node.Require<T>();

    public override string ToString() => $"{GetType().Name} on \"{_node?.PathName}\"";
}
