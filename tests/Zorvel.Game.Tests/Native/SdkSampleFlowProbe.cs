/*
 * Opens the sample screen with no interval between interstitials, clicks show_inters and checks
 * that the ad is up, with the log or the SDK calls as the failure message.
 */
using Zorvel.Engine.Input;
using Zorvel.Game.Native;

namespace Zorvel.Game.Tests.Native;

[Collection(nameof(SerialGameCollection))]
public sealed class SdkSampleFlowProbe
{
    [Fact]
    public void Probe()
    {
        using var rig = new SdkRig(new Zorvel.Game.DesktopSdk.DesktopSdkSettings { InterstitialIntervalSeconds = 0 });
        rig.Host.Register(new SdkSampleScreen()).Load(SdkSampleScreen.ScreenName);
        rig.Host.StepSeconds(1);
        Assert.True(rig.Host.Click("show_inters"), string.Join("\n", rig.App.Log.Lines.Select(l => l.Text)));
        Assert.True(rig.Sdk.Interstitial.IsShowing, string.Join(",", rig.Calls));
    }
}
