// A headless run with the run-wide services started on the recording bridge: SDK calls are recorded, queries answered from a table.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests;

public sealed class ServicesRig : HeadlessRig
{
    public ServicesRig()
    {
        ColdStart.Reset();
        Host = new HeadlessHost();
        GameLog.Target = Host.App.Log;
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        Host.Step();
    }

    public override HeadlessHost Host { get; }
    public RecordingNativeBridge Bridge => Host.Bridge!;
    public string[] Calls() => [.. Bridge.Calls.Select(c => c.Method)];

    public int LogCount(string fragment) => App.Log.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
