// Drives the desktop SDK's time: play time for ad frequency, and the "ready" answer shortly after start-up.
using Zorvel.Engine.Components;
using Zorvel.Game.Content;

namespace Zorvel.Game.DesktopSdk;

public sealed class DesktopSdkClock : Component
{
    public DesktopPublisherSdk Sdk { get; init; } = null!;

    private bool reported;
    private float running;

    protected override void Update()
    {
        running += App.Time.DeltaTime;
        if (!App.IsPaused)
        {
            Sdk.PlayTime += App.Time.DeltaTime;
        }
        if (!reported && running >= SdkDialogLook.ReadyAfter)
        {
            reported = true;
            Sdk.ReportReady();
        }
    }
}
