// A real-window test of the level-play store panel's video offer; skipped, with the reason, in a build without that offer.
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class StorePanelRealWindowFactAttribute : FactAttribute
{
    public StorePanelRealWindowFactAttribute()
    {
        var window = new RealWindowFactAttribute();
        if (window.Skip is not null)
        {
            Skip = window.Skip;
        }
        else if (typeof(Zorvel.Game.Play.GameManager).GetProperty("WatchRewardedAdButton") is null)
        {
            Skip = "needs the store panel's \"Watch a video\" button, which the hint store builds";
        }
    }
}
