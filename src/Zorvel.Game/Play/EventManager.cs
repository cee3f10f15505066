// The string-keyed event bus that controllers and long-lived services talk through; events carry no data.
using Zorvel.Engine.Components;

namespace Zorvel.Game.Play;

/// <summary>
/// One active bus per run, found lazily among the live buses and kept across screen loads.
/// Listeners are called synchronously in the order they were added; the list called is the one that
/// existed when the raise began, so a listener may add or remove listeners of its own event.
/// </summary>
public sealed class EventManager : Component
{
    public const string MissingInstanceMessage =
        "There needs to be one active EventManager on a node of the running screen.";

    // Live buses in the order they became active; the lookup takes the first.
    private static readonly List<EventManager> live = [];
    private static EventManager? eventManager;

    // Each list is replaced, never changed in place: a raise walks the array it started with.
    private Dictionary<string, Action[]>? eventDictionary;

    public static EventManager? instance
    {
        get
        {
            if (eventManager is null)
            {
                eventManager = live.Count > 0 ? live[0] : null;
                if (eventManager is null)
                {
                    GameLog.Error(MissingInstanceMessage);
                    return null;
                }
                eventManager.Init();
            }
            return eventManager;
        }
    }

    public static void StartListening(string eventName, Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var bus = instance;
        if (bus is null)
        {
            return;
        }
        var map = bus.eventDictionary!;
        if (map.TryGetValue(eventName, out var list))
        {
            var grown = new Action[list.Length + 1];
            list.CopyTo(grown, 0);
            grown[^1] = listener;
            map[eventName] = grown;
        }
        else
        {
            map[eventName] = [listener];
        }
    }

    public static void StopListening(string eventName, Action listener)
    {
        // During shutdown the bus may already be gone; nothing to remove then, and nothing to report.
        if (eventManager is null)
        {
            return;
        }
        var map = eventManager.eventDictionary!;
        if (!map.TryGetValue(eventName, out var list))
        {
            return;
        }
        var at = Array.LastIndexOf(list, listener);
        if (at < 0)
        {
            return;
        }
        var shrunk = new Action[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, at);
        Array.Copy(list, at + 1, shrunk, at, list.Length - at - 1);
        map[eventName] = shrunk;
    }

    public static void TriggerEvent(string eventName)
    {
        var bus = instance;
        if (bus is null || !bus.eventDictionary!.TryGetValue(eventName, out var list))
        {
            return;
        }
        foreach (var listener in list)
        {
            listener();
        }
    }

    /// <summary>How many listeners an event has now (for diagnostics and tests).</summary>
    public static int ListenerCount(string eventName) =>
        eventManager?.eventDictionary is { } map && map.TryGetValue(eventName, out var list) ? list.Length : 0;

    /// <summary>Drops the cached bus and the live list, as at the start of a new run.</summary>
    internal static void ForgetInstance()
    {
        eventManager = null;
        live.Clear();
    }

    protected override void OnEnable()
    {
        if (!live.Contains(this))
        {
            live.Add(this);
        }
    }

    protected override void Start() => App.KeepAcrossLoads(Node);

    protected override void OnDisable()
    {
        live.Remove(this);
    }

    protected override void OnDestroy()
    {
        live.Remove(this);
        if (eventManager == this)
        {
            eventManager = null;
        }
    }


    private void Init() => eventDictionary ??= new Dictionary<string, Action[]>(StringComparer.Ordinal);
}
