// The menu of the plain title screen: greys the extra-levels button while the pack is locked and hides destinations the build lacks.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public sealed class CoverMenu : Component
{
    protected override void Awake()
    {
        GameLog.Target = App.Log;
        App.Time.TargetFrameRate = PublicInfo.AllFrameRate;
        App.Require("TutorialButton").SetActive(App.Screens.IsRegistered(ScreenNames.Tutorial));
        if (App.Services.Prefs.Read(PrefKeys.LicenseOfExtraLevel01) != 1)
        {
            // Still pressable (while locked the press only clicks); its face shows the lock.
            App.Require("ExtraLevelListButton").Require<Image>().Color = GameManager.disableColor;
        }
    }
}
