// The SDK bridge: each operation calls the activity's method of its name with its arguments; failures answer false or nothing.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Native;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Native;

/// <summary>
/// Checks the bridge singleton from both sides: which calls reach the activity, and what the caller
/// gets back. Run resets the game's static state, builds a headless host and points the game log at
/// it, so it comes before the first use of QVXSDKInterface.Instance. Without an activity argument
/// the host's recording bridge takes the calls and gives the answers; the failure test passes in an
/// activity whose handlers throw.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class SdkBridgeTests
{
    /// <summary>
    /// Each row holds the C# method, the activity method and the arguments. The names cannot be
    /// derived from each other: SDKExit calls exit and Evaluation calls OnRate.
    /// </summary>
    public static TheoryData<string, string, object[]> Operations => new()
    {
        { "Login", "login", [] },
        { "ShowBanner", "showBanner", [] },
        { "ShowInters", "showInters", [] },
        { "ShowSplash", "showSplash", [] },
        { "ShowVideo", "showVideo", [] },
        { "HideBanner", "hideBanner", [] },
        { "GetIntersFlag", "getIntersFlag", [] },
        { "GetSplashFlag", "getSplashFlag", [] },
        { "GetVideoFlag", "getVideoFlag", [] },
        { "IsSupportExit", "isSupportExit", [] },
        { "SDKExit", "exit", [] },
        { "Evaluation", "OnRate", [] },
        { "GetRateFlag", "getRateFlag", [] },
        { "ExchangeGift", "exchangeGift", ["AB-12"] },
        { "GetElectFlag", "getElectFlag", [] },
        { "ShowElect", "showElect", ["click"] },
        { "ShowElectGif", "showElectGif", [1.5f, -2f] },
        { "StartLevel", "startLevel", ["7"] },
        { "FinishLevel", "finishLevel", ["107"] },
        { "FailLevel", "failLevel", ["3"] },
        { "NativeLog", "nativeLog", ["hello"] },
    };

    private static HeadlessHost Run(INativeBridge? activity = null)
    {
        ColdStart.Reset();
        var host = activity is null
            ? new HeadlessHost()
            : new HeadlessHost(services: new AppServices(new Engine.Services.Store.MemoryPrefStore(), new TableLocalization(),
                new RecordingAudioOutput(() => 0), new RecordingUrlOpener(), activity));
        // The log target is static, so it must follow the new host or the error counts would read
        // another log.
        GameLog.Target = host.App.Log;
        return host;
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_calls_its_method_by_name_with_its_arguments(string operation, string method, object[] args)
    {
        var host = Run();
        var sdk = QVXSDKInterface.Instance;
        // Looked up by reflection, so a renamed operation breaks its row at run time, not at
        // compile time.
        var op = typeof(QVXSDKInterface).GetMethod(operation)!;
        op.Invoke(sdk, args);

        var call = Assert.Single(host.Bridge!.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Arguments);
    }

    [Fact]
    public void Queries_answer_the_activity_and_the_exit_always_answers_true()
    {
        var host = Run();
        host.Bridge!.Answers["getVideoFlag"] = true;
        var sdk = QVXSDKInterface.Instance;
        Assert.True(sdk.GetVideoFlag());
        // No answer was set for getIntersFlag, and an unset flag reads as false.
        Assert.False(sdk.GetIntersFlag());
        Assert.True(sdk.SDKExit());
        Assert.Same(sdk, QVXSDKInterface.Instance);
    }

    [Fact]
    public void A_missing_or_failing_method_is_logged_once_and_answers_false_or_nothing()
    {
        // Only exit and getRateFlag get handlers, and both throw. getVideoFlag and showInters have
        // none, so one activity covers the failing and the missing case.
        var activity = new DesktopNativeBridge(new NativeMessageQueue(), _ => { });
        activity.Handle("exit", _ => throw new InvalidOperationException("the dialog could not open"));
        activity.HandleBool("getRateFlag", _ => throw new InvalidOperationException("store unreachable"));
        var host = Run(activity);
        var sdk = QVXSDKInterface.Instance;

        Assert.False(sdk.GetVideoFlag());
        Assert.False(sdk.GetRateFlag());
        // Unlike the flags, the exit answers true even when its handler throws.
        Assert.True(sdk.SDKExit());
        sdk.ShowInters();

        var errors = host.App.Log.Lines.Where(l => l.Level == Engine.Hosting.LogLevel.Error).Select(l => l.Text).ToList();
        // Four calls fail, one line each. The line names the method and, for a handler that threw,
        // carries the exception's message.
        Assert.Equal(4, errors.Count);
        Assert.Single(errors, e => e.Contains("getVideoFlag"));
        Assert.Single(errors, e => e.Contains("getRateFlag") && e.Contains("store unreachable"));
        Assert.Single(errors, e => e.Contains("exit") && e.Contains("the dialog could not open"));
        Assert.Single(errors, e => e.Contains("showInters"));
    }

    [Fact]
    public void Without_a_current_activity_the_bridge_is_not_kept_and_the_next_use_tries_again()
    {
        var host = Run();
        NativePlayer.SetCurrentActivity(null);
        // Taken after the activity is gone and before the failing read, so a handle left open
        // would show as a difference.
        var open = NativeClass.OpenHandles;

        Assert.Throws<NativeCallException>(() => QVXSDKInterface.Instance);
        Assert.Equal(open, NativeClass.OpenHandles);   // the class handle is released when reading fails

        NativePlayer.SetCurrentActivity(host.Bridge);
        // Works only because the failed read kept no instance; this read builds one on the
        // restored activity.
        QVXSDKInterface.Instance.Login();
        Assert.Equal("login", Assert.Single(host.Bridge!.Calls).Method);
    }
}
