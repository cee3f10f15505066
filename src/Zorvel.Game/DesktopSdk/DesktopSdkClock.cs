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
        // The player's own time: ad pacing must not speed up with the animations.
        running += App.Time.UnscaledDeltaTime;
        if (!App.IsPaused)
        {
            Sdk.PlayTime += App.Time.UnscaledDeltaTime;
        }
        if (!reported && running >= SdkDialogLook.ReadyAfter)
        {
            reported = true;
            Sdk.ReportReady();
        }
    }
}
