// The desktop bridge stand-in: recorded calls, handler answers, failures raised to the caller as on Android, and queued answers.
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Native;

namespace Zorvel.Engine.Tests.Services.Native;

/// <summary>
/// Exercises the bridge through handlers that each test registers under a method name. Call and
/// CallBool record the call, run the handler and turn its failure into a NativeCallException; later
/// answers travel through the NativeMessageQueue that the bridge was built with. The last two tests
/// use that queue directly. The test runner creates a new instance for each test, so the log and
/// queue start empty.
/// </summary>
public sealed class DesktopNativeBridgeTests
{
    private readonly List<string> log = [];
    private readonly NativeMessageQueue queue = new();

    private DesktopNativeBridge Bridge() => new(queue, log.Add);

    [Fact]
    public void Calls_are_recorded_in_order_with_their_arguments()
    {
        var bridge = Bridge();
        // Handlers come first, because calling a name without one throws.
        bridge.Handle("startLevel", _ => { });
        bridge.Handle("showElectGif", _ => { });
        bridge.HandleBool("getIntersFlag", _ => true);
        bridge.Call("startLevel", "107");
        bridge.Call("showElectGif", 1.5f, 2f);
        bridge.CallBool("getIntersFlag");

        // The text form quotes strings and writes numbers plainly: 1.5f and 2f become 1.5 and 2.
        Assert.Equal(["startLevel(\"107\")", "showElectGif(1.5, 2)", "getIntersFlag()"], bridge.Calls.Select(c => c.ToString()));
        Assert.Equal(["107"], bridge.Calls[0].Args);
        Assert.Contains(log, line => line.Contains("startLevel(\"107\")"));
    }

    [Fact]
    public void Queries_answer_from_their_handlers()
    {
        var bridge = Bridge();
        var videoReady = false;
        // The handler captures the variable, not its value, so changing videoReady below changes
        // the next answer; this shows that answers are not cached.
        bridge.HandleBool("getVideoFlag", _ => videoReady);

        Assert.False(bridge.CallBool("getVideoFlag"));
        videoReady = true;
        Assert.True(bridge.CallBool("getVideoFlag"));
    }

    [Fact]
    public void A_missing_or_failing_method_raises_a_native_error_to_the_caller()
    {
        var bridge = Bridge();
        bridge.HandleBool("isSupportExit", _ => throw new InvalidOperationException("no exit here"));
        bridge.Handle("showInters", _ => throw new InvalidOperationException("boom"));
        // Registered without an answer, so the name exists for Call but not for CallBool.
        bridge.Handle("getRateFlag", _ => { });

        Assert.Contains("no exit here", Assert.Throws<NativeCallException>(() => bridge.CallBool("isSupportExit")).Message);
        Assert.IsType<InvalidOperationException>(Assert.Throws<NativeCallException>(() => bridge.Call("showInters")).InnerException);
        // A method of the name that answers nothing is not the query the caller asked for.
        Assert.Contains("getRateFlag", Assert.Throws<NativeCallException>(() => bridge.CallBool("getRateFlag")).Message);
        Assert.Throws<NativeCallException>(() => bridge.Call("login"));
        // Failed calls are recorded too: two whose handlers threw, one of the wrong kind and one
        // with no handler.
        Assert.Equal(4, bridge.Calls.Count);
    }

    [Fact]
    public void A_handler_answers_later_through_the_queue_which_keeps_the_order()
    {
        var bridge = Bridge();
        // The handler returns nothing itself; its answer waits in the queue until somebody takes
        // it out, as a late callback would.
        bridge.Handle("exchangeGift", args => bridge.Post("(qvxsdk_callback)", "OnGetGiftInfo", $"{{\"propNumber\":20,\"code\":\"{args[0]}\"}}"));
        bridge.Handle("showVideo", _ => bridge.Post("(qvxsdk_callback)", "OnPlayVideoSuc", "{\"videoResult\":1}"));

        bridge.Call("exchangeGift", "0");
        bridge.Call("showVideo");

        Assert.True(queue.TryDequeue(out var first));
        Assert.Equal(new NativeMessage("(qvxsdk_callback)", "OnGetGiftInfo", "{\"propNumber\":20,\"code\":\"0\"}"), first);
        Assert.True(queue.TryDequeue(out var second));
        Assert.Equal("OnPlayVideoSuc", second.Method);
        // Two calls leave exactly two messages, so a third take finds nothing.
        Assert.False(queue.TryDequeue(out _));
    }

    [Fact]
    public void Messages_posted_from_many_threads_all_arrive_once()
    {
        const int threads = 8, each = 500;
        Parallel.For(0, threads, t =>
        {
            for (var i = 0; i < each; i++)
            {
                // Thread number and counter make each argument unique, so 8 × 500 = 4000 different
                // texts are expected.
                queue.Post("(qvxsdk_callback)", "OnInitSuc", $"{t}:{i}");
            }
        });

        var seen = new HashSet<string>();
        while (queue.TryDequeue(out var message))
        {
            // Add returns false for a text already seen, which catches a message delivered twice;
            // the count at the end catches a lost one.
            Assert.True(seen.Add(message.Argument));
        }
        Assert.Equal(threads * each, seen.Count);
    }

    [Fact]
    public void A_message_needs_a_receiver_and_a_method()
    {
        Assert.Throws<ArgumentException>(() => queue.Post("", "OnInitSuc", ""));
        Assert.Throws<ArgumentException>(() => queue.Post("(qvxsdk_callback)", "", ""));
        // A refused message must leave nothing behind in the queue.
        Assert.Equal(0, queue.Count);
    }
}
