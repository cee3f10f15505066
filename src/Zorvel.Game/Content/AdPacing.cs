// Authored values of the ad pacing.
namespace Zorvel.Game.Content;

public static class AdPacing
{
    /// <summary>Main levels 1 to this id are cleared without an interstitial request.</summary>
    public const int NumberOfLevelNotShowAd = 5;
}
