// The SDK bridge that calls the current activity's methods by name through the native runtime.
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Native;

/// <summary>
/// Reads the activity once, when made. Every operation calls the activity's method of the table's name and
/// waits for it. A call that fails (no such method, an error on the native side) is written to the error
/// log once; an action then returns normally and a query answers false, so a failing SDK never stops the game.
/// </summary>
public sealed class SDKInterfaceAndroid : QVXSDKInterface
{
    private readonly INativeBridge jo;

    public SDKInterfaceAndroid()
    {
        var player = new NativeClass(NativePlayer.ClassName);
        try
        {
            jo = player.GetStatic<INativeBridge>(NativePlayer.CurrentActivityField);
        }
        finally
        {
            player.Dispose();
        }
    }

    public override void Login() => Call("login");
    public override void ShowBanner() => Call("showBanner");
    public override void ShowInters() => Call("showInters");
    public override void ShowSplash() => Call("showSplash");
    public override void ShowVideo() => Call("showVideo");
    public override void HideBanner() => Call("hideBanner");
    public override bool GetIntersFlag() => Query("getIntersFlag");
    public override bool GetSplashFlag() => Query("getSplashFlag");
    public override bool GetVideoFlag() => Query("getVideoFlag");
    public override bool IsSupportExit() => Query("isSupportExit");

    /// <summary>Always true: the SDK's own answer is not read.</summary>
    public override bool SDKExit()
    {
        Call("exit");
        return true;
    }

    public override void Evaluation() => Call("OnRate");
    public override bool GetRateFlag() => Query("getRateFlag");
    public override void ExchangeGift(string code) => Call("exchangeGift", code);
    public override bool GetElectFlag() => Query("getElectFlag");
    public override void ShowElect(string type) => Call("showElect", type);
    public override void ShowElectGif(float x, float y) => Call("showElectGif", x, y);
    public override void StartLevel(string num) => Call("startLevel", num);
    public override void FinishLevel(string num) => Call("finishLevel", num);
    public override void FailLevel(string num) => Call("failLevel", num);
    public override void NativeLog(string str) => Call("nativeLog", str);

    private void Call(string method, params object[] args)
    {
        try
        {
            jo.Call(method, args);
        }
        catch (Exception e)
        {
            GameLog.Error($"SDK call {method} failed: {e.Message}");
        }
    }

    private bool Query(string method)
    {
        try
        {
            return jo.CallBool(method);
        }
        catch (Exception e)
        {
            GameLog.Error($"SDK query {method} failed: {e.Message}; answering false");
            return false;
        }
    }
}
