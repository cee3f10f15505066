// Registered screens by name, the active screen, and loading: at once, or in the background with held activation.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Screens;

public sealed class ScreenManager
{
    private readonly App _app;
    private readonly Dictionary<string, IScreenDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<ScreenLoad> _pending = [];

    internal ScreenManager(App app) => _app = app;

    public void Register(IScreenDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _definitions[definition.Name] = definition;
    }

    public void Register(string name, Action<Node> build) => Register(new DelegateScreen(name, build));

    public IReadOnlyCollection<string> Names => _definitions.Keys;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>The name of the active screen; empty before the first screen activates.</summary>
    public string ActiveScreenName { get; private set; } = "";

    /// <summary>Loads requested and not yet activated or failed.</summary>
    public int PendingLoads => _pending.Count;

    /// <summary>Starts loading <paramref name="name"/> in the background; it is built in the next frame and replaces the active screen once <see cref="ScreenLoad.AllowActivation"/> is set.</summary>
    public ScreenLoad LoadAsync(string name)
    {
        RequireKnown(name);
        var load = new ScreenLoad(name, _app.Time.FrameCount);
        _pending.Add(load);
        return load;
    }

    /// <summary>Loads <paramref name="name"/>: at once outside a frame, at the end of the frame's update inside one.</summary>
    public ScreenLoad Load(string name)
    {
        var load = LoadAsync(name);
        load.AllowActivation = true;
        if (!_app.InFrame)
        {
            // A screen that fails to build is reported and leaves the running screen as it is.
            Build(load);
            if (load.Root != null) Activate(load);
        }
        return load;
    }

    private void RequireKnown(string name)
    {
        if (!_definitions.ContainsKey(name))
            throw new ArgumentException($"no screen named \"{name}\"; known screens: {string.Join(", ", _definitions.Keys)}", nameof(name));
    }

    /// <summary>Builds loads requested in earlier frames.</summary>
    internal void BuildPending()
    {
        foreach (var load in _pending.ToArray())
            if (load.Root == null && load.Error == null && load.RequestedFrame < _app.Time.FrameCount)
                Build(load);
    }

    /// <summary>Activates the first built load that is allowed to activate.</summary>
    internal void ActivateAllowed()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.AllowActivation && load.Root == null && load.Error == null)
            {
                Build(load);
                if (load.Error != null)
                {
                    i--; // the failed load left the list; the next one moved into its place
                    continue;
                }
            }
            if (load.AllowActivation && load.Root != null)
            {
                Activate(load);
                return;
            }
        }
    }

    private void Build(ScreenLoad load)
    {
        var root = _app.NewRoot(load.ScreenName);
        try
        {
            _definitions[load.ScreenName].Build(root);
            load.Root = root;
        }
        catch (Exception ex)
        {
            load.Error = ex;
            _pending.Remove(load);
            _app.ReportError(ex, $"building screen \"{load.ScreenName}\"");
        }
    }

    private void Activate(ScreenLoad load)
    {
        _pending.Remove(load);
        // A load still held back was started by the screen being replaced, to activate once its own leaving
        // animation ended; that screen is gone, so nothing can let it through any more. Dropped here, its built
        // (never started) screen goes with it instead of staying in the list for the rest of the run.
        _pending.RemoveAll(held => !held.AllowActivation);
        ActiveScreenName = load.ScreenName;
        _app.ReplaceScreen(load.Root!);
        load.IsDone = true;
    }
}
