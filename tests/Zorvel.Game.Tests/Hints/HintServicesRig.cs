// A headless run with only the run-wide bus and hint manager, and screens that can be loaded over them.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services;
using Zorvel.Game.Hints;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Hints;

public sealed class HintServicesRig
{
    public HintServicesRig(IPrefStore? prefs = null, Action<HeadlessHost>? seed = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(prefs: prefs);
        Host.Localization?.Add(HintPhrases.ReceiveMessageText, "English", "You got {0} hint points!");
        seed?.Invoke(Host);
        // The first screen brings the services; a later screen that brings a copy of the hint manager is "Other".
        Host.Register("First", root =>
        {
            root.AddChild("EventManager").AddComponent(new EventManager());
            root.AddChild("HintManager").AddComponent(new HintManager());
        });
        Host.Register("Other", root =>
        {
            root.AddChild("HintManager").AddComponent(new HintManager());
            root.AddChild("OtherScreenContent");
        });
        Host.Register("Plain", root => root.AddChild("PlainScreenContent"));
        Host.Load("First");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public IPrefStore Prefs => Host.App.Services.Prefs;

    public HintManager Manager => HintManager.Instance!;

    public Engine.Animation.Animator ReceivePanel => Host.Get<Engine.Animation.Animator>("ReceivePanel");

    /// <summary>Counts how often an event is raised from now on.</summary>
    public Func<int> Count(string eventName)
    {
        var n = 0;
        EventManager.StartListening(eventName, () => n++);
        return () => n;
    }
}
