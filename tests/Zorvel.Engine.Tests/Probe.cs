// A component that writes each lifecycle call into a shared journal, for order tests.
using Zorvel.Engine.Components;

namespace Zorvel.Engine.Tests;

/// <summary>
/// Appends "tag.Call" to a list passed in by the test, so probes that share one list record their
/// calls in the order the engine makes them. LateUpdate is not overridden and leaves no entry.
/// </summary>
internal sealed class Probe(string tag, List<string> journal) : Component
{
    /// <summary>
    /// Runs inside Awake after the journal entry, so whatever it triggers is logged behind this
    /// probe's own Awake.
    /// </summary>
    public Action<Probe>? OnAwake { get; init; }

    protected override void Awake()
    {
        journal.Add($"{tag}.Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => journal.Add($"{tag}.OnEnable");
    protected override void Start() => journal.Add($"{tag}.Start");
    protected override void Update() => journal.Add($"{tag}.Update");
    protected override void OnDisable() => journal.Add($"{tag}.OnDisable");
    protected override void OnDestroy() => journal.Add($"{tag}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => journal.Add($"{tag}.Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => journal.Add($"{tag}.Focus({focused})");
}
