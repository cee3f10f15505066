// What the headless test rigs share: the host, counting events on the bus, the hint points credited, SDK answers.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests;

public abstract class HeadlessRig
{
    public abstract HeadlessHost Host { get; }
    public App App => Host.App;

    /// <summary>How often each event was raised on the bus since the rig started listening for it.</summary>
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

    /// <summary>Posts an SDK answer and steps a frame, so it is delivered.</summary>
    public void Answer(string method, string argument)
    {
        App.NativeMessages.Post(QVXSDKCallback.NodeName, method, argument);
        Host.Step();
    }
}
