// A headless run with only the run-wide services, and bare screens that can be loaded over them.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services;
using Zorvel.Game.Hints;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Hints;

public sealed class HintServicesRig
{
    public HintServicesRig(IPrefStore? prefs = null, Action<HeadlessHost>? seed = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(prefs: prefs);
        Host.Localization?.Add(HintPhrases.ReceiveMessageText, "English", "You got {0} hint points!");
        seed?.Invoke(Host);
        // The services are made at start-up, as a host makes them; a later screen that brings a copy of the
        // hint manager is "Other".
        RunWideServices.Start(Host.App);
        Host.Register("First", root => root.AddChild("FirstScreenContent"));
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
