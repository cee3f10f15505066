// A headless run with the run-wide services started on the recording bridge: SDK calls are recorded, queries answered from a table.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests;

public sealed class ServicesRig
{
    public ServicesRig()
    {
        ColdStart.Reset();
        Host = new HeadlessHost();
        GameLog.Target = Host.App.Log;
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public App App => Host.App;
    public RecordingNativeBridge Bridge => Host.Bridge!;
    public Dictionary<string, int> Raised { get; } = [];

    public void Count(params string[] events)
    {
        foreach (var name in events)
        {
            Raised[name] = 0;
            EventManager.StartListening(name, () => Raised[name]++);
        }
    }

    public int Times(string name) => Raised.GetValueOrDefault(name);

    /// <summary>
    /// Gift points handed to the game: waiting in <see cref="PublicInfo.GiftHints"/>, or already added to the
    /// stored balance where the hint grants run. Steps a few frames first, for a grant that runs as a sequence.
    /// </summary>
    public int Credited()
    {
        Host.Step(3);
        return PublicInfo.GiftHints + App.Services.Prefs.GetInt("PlayerHintPoints", 0);
    }

    public void Answer(string method, string argument)
    {
        App.NativeMessages.Post(QVXSDKCallback.NodeName, method, argument);
        Host.Step();
    }

    public string[] Calls() => [.. Bridge.Calls.Select(c => c.Method)];

    public int LogCount(string fragment) => App.Log.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
