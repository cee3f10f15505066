// The answers of the main list's rate panel: either one ends the list's reminders; rating opens the store listing.
using Zorvel.Engine.Components;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed class RateGame : Component
{
    /// <summary>The game's store listing (from the links file).</summary>
    public string storeListing { get; init; } = LinkSettings.Defaults.StoreListing;

    private int remindRateCount;

    public void RateButtonHandler()
    {
        StopReminders();
        if (!App.Services.Urls.Open(storeListing))
        {
            GameLog.Warning($"the store listing {storeListing} could not be opened");
        }
    }

    public void NoButtonHandler() => StopReminders();

    private void StopReminders()
    {
        remindRateCount = 0;
        App.Services.Prefs.Write(PrefKeys.RemindRateCount, remindRateCount);
    }
}
