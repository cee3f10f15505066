// Native messages reach a method of the named node's components at the start of the next frame.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Tests.Hosting;

/// <summary>
/// Posts messages that name a node, a method and a text argument, and checks when they arrive.
/// Posting only queues a message; the next step calls the method on the node's component, ahead of
/// that frame's updates.
/// </summary>
public class NativeMessageTests
{
    private sealed class Receiver : Component
    {
        public List<string> Got { get; } = [];
        /// <summary>
        /// The frame number recorded with the text shows in which frame the call came.
        /// </summary>
        public void OnGetGiftInfo(string json) => Got.Add($"{json}@{App.Time.FrameCount}");
        protected override void Update() => Got.Add($"update@{App.Time.FrameCount}");
    }

    [Fact]
    public void A_posted_message_is_delivered_on_the_frame_thread_before_updates_and_unknown_targets_are_logged()
    {
        var host = new HeadlessHost().Register("S", root => root.AddChild("(qvxsdk_callback)").AddComponent(new Receiver()));
        host.Load("S");
        host.Step();
        var r = host.Get<Receiver>("(qvxsdk_callback)");
        r.Got.Clear();

        var t = new Thread(() => host.App.NativeMessages.Post(new NativeMessage("(qvxsdk_callback)", "OnGetGiftInfo", "{\"propNumber\":3}")));
        t.Start();
        // Joining makes sure the message is posted before the empty list is checked, so the
        // emptiness shows that posting delivers nothing by itself.
        t.Join();
        Assert.Empty(r.Got);
        host.App.NativeMessages.Post(new NativeMessage("Nobody", "OnInitSuc", ""));
        host.App.NativeMessages.Post(new NativeMessage("(qvxsdk_callback)", "NoSuchMethod", ""));
        host.Step();

        // This is the second step, hence frame 2. The two messages without a valid target only
        // leave log entries and do not disturb the delivery or the update.
        Assert.Equal(["{\"propNumber\":3}@2", "update@2"], r.Got);
        Assert.True(host.App.Log.Contains("no node named \"Nobody\""));
        Assert.True(host.App.Log.Contains("NoSuchMethod(string)"));
    }
}
