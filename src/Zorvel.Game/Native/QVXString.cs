// Names of the events that drive the platform services; they travel on the same bus as the game's events.
namespace Zorvel.Game.Native;

public static class QVXString
{
    public const string ShowBannerAd = "ShowBannerAd";
    public const string ShowInterstitialAd = "ShowInterstitialAd";
    public const string ShowRewardedAd = "ShowRewardedAd";
    public const string UploadUserInfo = "UploadUserInfo";
    public const string GetRateFlag = "GetRateFlag";
    public const string StartInitialize = "StartInitialize";
    public const string StartLevel = "StartLevel";
    public const string FinishLevel = "FinishLevel";
    public const string StartExtraLevel = "StartExtraLevel";
    public const string FinishExtraLevel = "FinishExtraLevel";
    public const string Evaluation = "Evaluation";
    public const string GetGiftHintsButtonClick = "GetGiftHintsButtonClick";
}
